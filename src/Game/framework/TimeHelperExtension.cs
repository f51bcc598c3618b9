namespace Game.Framework;

public static class TimeHelperExtension
{
    /// Cancels a scheduled call; a call that already ran or was cancelled is left alone.
    public static void Break(this DelayMethod dm) => TimeHelper.Instance.BreakDelayMethod(dm);
}
