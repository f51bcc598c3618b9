namespace Game.Framework;

/// The game clock and the delayed calls. Calls are due on the engine's real-time clock, so they
/// run while the game is paused and a change of the device's wall clock cannot move them.
public sealed class TimeHelper : MonoBehaviour
{
    const int MaxExcuteCount = 3;
    const long TicksPerSecond = TimeSpan.TicksPerSecond;
    static readonly long epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    static TimeHelper _instance;
    static double _serverDateAt;

    /// The server's date in local time; the epoch until one has arrived.
    public static DateTime nowdateTime { get; private set; } = new(epoch);
    /// Whether the hall may offer the offline award.
    public static bool CanShowLeaveAward = true;
    /// The device's local time; tests replace it.
    public static Func<DateTime> LocalNow = () => DateTime.Now;

    readonly List<DelayMethod> listDelayMethod = new();
    readonly List<DelayMethod> willDeleteMethod = new();
    int count;
    static readonly Predicate<DelayMethod> IsMarked = dm => dm.marked;

    static TimeHelper() => Engine.RegisterReset(() =>
    {
        _instance = null;
        nowdateTime = new DateTime(epoch);
        _serverDateAt = 0;
        CanShowLeaveAward = true;
        LocalNow = () => DateTime.Now;
    });

    public static TimeHelper Instance
    {
        get
        {
            if (!_instance.Alive()) _instance = new GameObject("TimeHelper").AddComponent<TimeHelper>();
            return _instance;
        }
    }

    public event Action UpdateEvent;
    public event Action LateUpdateEvent;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// The game clock in whole seconds of local time since 1970: the server's date plus the real
    /// time since it arrived; without a server date, the device's local time.
    public static long ClientNowSeconds()
    {
        if (nowdateTime.Ticks == epoch) return (LocalNow().Ticks - epoch) / TicksPerSecond;
        return (nowdateTime.Ticks - epoch) / TicksPerSecond + (long)(Time.realtimeSinceStartupAsDouble - _serverDateAt);
    }

    /// The game clock as the int32 seconds the store keeps times in: 0 before 1970, the range's end
    /// past 2038, so a stored time is never compared with a wrapped reading.
    public static int ClientNowStoredSeconds() => (int)Math.Clamp(ClientNowSeconds(), 0, int.MaxValue);

    /// Anchors the clock at a server date (in local time) received now.
    public static void SetServerDate(DateTime localDate)
    {
        nowdateTime = localDate;
        _serverDateAt = Time.realtimeSinceStartupAsDouble;
    }

    public DelayMethod Invoke(Action action, float second) => Invoke(action, second, null, null);

    public DelayMethod Invoke(Action action, float second, Action<object> completeHandler, object parms) =>
        Schedule(new DelayMethod { Method = action, Second = second, CompleteHandler = completeHandler, CallbackParms = parms });

    public DelayMethod Invoke(Action<object> action, object in_params, float second) => Invoke(action, in_params, second, null, null);

    public DelayMethod Invoke(Action<object> action, object in_params, float second, Action<object> completeHandler, object parms) =>
        Schedule(new DelayMethod { Method_P = action, Parms = in_params, Second = second, CompleteHandler = completeHandler, CallbackParms = parms });

    /// Runs the action every interval seconds, the first time interval seconds from now, until the
    /// returned call is broken; one call object for all the runs.
    public DelayMethod InvokeEvery(Action action, float interval) =>
        Schedule(new DelayMethod { Method = action, Second = interval, every = Math.Max(interval, 0.001f) });

    DelayMethod Schedule(DelayMethod dm)
    {
        dm.StartTime = Time.realtimeSinceStartupAsDouble + dm.Second;
        listDelayMethod.Add(dm);
        return dm;
    }

    public void BreakDelayMethod(DelayMethod dm)
    {
        if (dm == null || dm.marked || !listDelayMethod.Contains(dm)) return;
        Mark(dm);
    }

    void Mark(DelayMethod dm)
    {
        dm.marked = true;
        willDeleteMethod.Add(dm);
    }

    /// Runs the due calls, at most MaxExcuteCount before the count starts again; the count carries
    /// over from frame to frame, so a busy frame leaves the rest of the due calls to later frames.
    protected override void Update()
    {
        for (int i = 0; i < listDelayMethod.Count; i++)
        {
            var dm = listDelayMethod[i];
            if (dm.marked) continue;
            double now = Time.realtimeSinceStartupAsDouble;
            dm.EndTime = now;
            if (dm.StartTime > now) continue;
            try { dm.Run(); }
            catch (Exception e) { Log.Exception(e, "Delayed call failed"); }
            if (!dm.marked)
            {
                if (dm.every > 0) dm.StartTime = Time.realtimeSinceStartupAsDouble + dm.every;
                else Mark(dm);
            }
            if (++count >= MaxExcuteCount)
            {
                count = 0;
                break;
            }
        }
        if (willDeleteMethod.Count > 0)
        {
            listDelayMethod.RemoveAll(IsMarked);
            willDeleteMethod.Clear();
        }
        UpdateEvent?.Invoke();
    }

    protected override void LateUpdate() => LateUpdateEvent?.Invoke();
}
