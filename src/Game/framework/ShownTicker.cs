namespace Game.Framework;

/// Runs a check once a second, as a delayed call, for as long as its screen is shown, so a screen
/// left open across midnight follows the hall's daily reset. Started again at every show.
public sealed class ShownTicker
{
    readonly Func<bool> _shown;
    readonly Action _tick;
    readonly Action _run;
    DelayMethod _next;

    public ShownTicker(Func<bool> shown, Action tick)
    {
        _shown = shown;
        _tick = tick;
        _run = Run;
    }

    public void Start()
    {
        _next?.Break();
        // One repeating call for as long as the screen stays shown, not a new call each second.
        _next = TimeHelper.Instance.InvokeEvery(_run, 1f);
    }

    void Run()
    {
        if (!_shown())
        {
            _next?.Break();
            _next = null;
            return;
        }
        _tick();
    }
}
