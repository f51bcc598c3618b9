namespace Game.Framework;

/// One scheduled call. Times are seconds of the engine's real-time clock, which only moves forward.
public sealed class DelayMethod
{
    /// When the call is due.
    public double StartTime;
    /// When the pass last looked at the call.
    public double EndTime;
    public float Second;
    public Action Method;
    public Action<object> Method_P;
    public object Parms;
    public Action<object> CompleteHandler;
    public object CallbackParms;
    /// Ran or broken: waiting to be removed, never run again.
    internal bool marked;
    /// Seconds between runs of a call that repeats until broken; 0 for one run.
    internal float every;

    internal void Run()
    {
        // A call that takes an argument runs with it even when the argument is null.
        if (Method_P != null) Method_P(Parms);
        else Method?.Invoke();
    }
}
