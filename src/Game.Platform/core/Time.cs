namespace Game.Platform.Core;

/// Engine clocks. Scaled game time drives Update deltas, fixed steps and routines' waits;
/// unscaled and real time ignore the time scale. The host feeds the real clock.
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float MaximumDeltaTime = 1f / 3f;

    static float _timeScale = 1f;
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public static float fixedDeltaTime = DefaultFixedDeltaTime;
    internal static bool inFixedStep;
    internal static float frameDelta;

    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime { get; internal set; }
    static float _time;
    /// Inside a fixed step this is the fixed clock, so what the simulation stamps and compares
    /// counts whole steps and not the frames that happened to carry them.
    public static float time
    {
        get => inFixedStep ? fixedTime : _time;
        internal set => _time = value;
    }
    public static float fixedTime { get; internal set; }
    /// Summed in double precision: once the game has run for days (a window minimised that long
    /// brings them back in one frame) a float sum is too coarse to take a frame's length, and the
    /// clock ran fast or stood still (at a week a 1/60 s frame is under half of its step).
    public static double unscaledTimeAsDouble { get; internal set; }
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double realtimeSinceStartupAsDouble { get; internal set; }
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static int frameCount { get; internal set; }

    internal static void Reset()
    {
        _timeScale = 1f; fixedDeltaTime = DefaultFixedDeltaTime; inFixedStep = false;
        frameDelta = 0; unscaledDeltaTime = 0; time = 0; fixedTime = 0; unscaledTimeAsDouble = 0;
        realtimeSinceStartupAsDouble = 0; frameCount = 0;
    }
}
