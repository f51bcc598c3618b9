namespace Game.Platform.Core;

/// Runs the engine's frames from what a desktop window reports each pass of the host's loop.
/// Going to the background is the window being minimised or hidden, and coming back is it showing
/// again; focus alone only says whether input is the game's (edge scrolling), since on a desktop
/// another window takes the focus all the time while the game stays in view.
public sealed class WindowWatch
{
    bool _away;
    double _heldSeconds;

    /// One pass with the real seconds since the last; returns whether a frame ran. While the window
    /// is away no frame runs, as a phone runs none for an app in the background, so all that runs
    /// on game time stands still. The first frame back carries the time away, and the return is
    /// reported after it, so what the return handlers read of the clock has moved on by that time.
    public bool Frame(bool focused, bool shown, double realSeconds)
    {
        if (realSeconds > 0) _heldSeconds += realSeconds;
        if (!shown)
        {
            if (!_away)
            {
                _away = true;
                Engine.ApplicationPause(true);
            }
            Application.isFocused = false;
            return false;
        }
        Engine.Tick(_heldSeconds);
        _heldSeconds = 0;
        if (_away)
        {
            _away = false;
            Engine.ApplicationPause(false);
        }
        Application.isFocused = focused;
        return true;
    }
}
