using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace PlayerRobot;

/// Many battles in one process, in turn won, lost, restarted and left by the main menu: the
/// managed heap after the last against after the first, the listeners of every event hub against
/// before the first battle, and a digest of the battle database templates before and after.
public sealed class Soak
{
    public sealed record Figures(int Battles, int Won, int Lost, int Restarted, int Left, long HeapAfterFirst, long HeapAfterLast,
        string ListenersBefore, string ListenersAfter, string DigestBefore, string DigestAfter, double WallSeconds, IReadOnlyList<string> Faults)
    {
        public double HeapGrowth => HeapAfterFirst == 0 ? 0 : (HeapAfterLast - HeapAfterFirst) / (double)HeapAfterFirst;
    }

    enum Kind { Win, Loss, Restart, MainMenu }

    /// Levels the soak turns through: campaign levels the robot wins, and one of each mode.
    static readonly int[] Levels = { 101, 102, 103, 601, 701, 801, 901, 1001 };

    public static Figures Run(string dataDir, int battles, int seed, Action<string> progress = null)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var watch = new Watch();
        using var s = new GameSession(dataDir, seed) { };
        s.Host.FrameSeconds = 0.02;
        if (!Campaign.Enter(s)) return new Figures(0, 0, 0, 0, 0, 0, 0, "", "", "", "", 0, new[] { "the game did not reach the hall" });
        string listenersBefore = Listeners(), digestBefore = Digest();
        long heapFirst = 0, heapLast = 0;
        int won = 0, lost = 0, restarted = 0, left = 0;
        for (int b = 0; b < battles; b++)
        {
            var kind = (Kind)(b % 4);
            int level = Levels[b / 4 % Levels.Length];
            if (!s.LaunchBattle(level)) { watch.Faults.Add("battle " + level + " did not open"); break; }
            switch (kind)
            {
                case Kind.Win:
                {
                    // The robot plays up to 400 game seconds; a long mode battle is then left by the main menu.
                    var r = new Robot(s, watch).Play(400);
                    if (r.Won) won++; else if (r.Life == 0) lost++; else left++;
                    break;
                }
                case Kind.Loss:
                    // Nobody builds: the creeps walk through.
                    if (Idle(s, watch, 900)) lost++;
                    else watch.Faults.Add("an unguarded battle of level " + level + " did not end");
                    break;
                case Kind.Restart:
                    Busy(s, watch, 20);
                    GameControl.RestartLevel();
                    if (!s.Host.RunUntil(() => GameSession.InBattle && !GameSession.Loading, 1500)) { watch.Faults.Add("restart of " + level + " did not open"); break; }
                    restarted++;
                    Busy(s, watch, 20);
                    GameControl.MainMenu();
                    break;
                case Kind.MainMenu:
                    Busy(s, watch, 40);
                    GameControl.MainMenu();
                    left++;
                    break;
            }
            if (!s.Host.RunUntil(() => GameSession.InHall, 1500)) { watch.Faults.Add("no way back to the hall after battle " + (b + 1)); break; }
            s.Host.RunFrames(5);
            if (b == 0) heapFirst = Heap();
            heapLast = Heap();
            watch.Scan();
            progress?.Invoke($"battle {b + 1} {kind} level {level}: heap {heapLast / 1024} KB");
        }
        string listenersAfter = Listeners(), digestAfter = Digest();
        if (listenersAfter != listenersBefore) watch.Faults.Add("listeners left behind: before " + listenersBefore + ", after " + listenersAfter);
        if (digestAfter != digestBefore) watch.Faults.Add("database templates changed");
        watch.Exceptions(s);
        return new Figures(battles, won, lost, restarted, left, heapFirst, heapLast, listenersBefore, listenersAfter, digestBefore, digestAfter,
            wall.Elapsed.TotalSeconds, watch.Faults);
    }

    /// Game seconds of a battle in which the player only closes the level tip and the perk offers.
    static void Busy(GameSession s, Watch watch, double seconds)
    {
        float end = Time.time + (float)seconds;
        for (int frames = (int)(4 * seconds / s.Host.FrameSeconds); frames > 0 && Time.time < end && !GameControl.IsGameOver(); frames--)
        {
            var tip = BattleManager.instance?.missionTips;
            if (tip != null && tip.activeInHierarchy) tip.GetComponent<MissionTips>()?.btnClose();
            if (UIPerkScreen.IsOpen()) UIPerkScreen.Hide();
            s.Host.Step();
            watch.AfterFrame(s.Host.FrameSeconds);
        }
    }

    /// Lets the creeps through until the battle ends, then leaves by the result screen's main menu.
    static bool Idle(GameSession s, Watch watch, double seconds)
    {
        Busy(s, watch, seconds);
        if (!GameControl.IsGameOver()) return false;
        s.Host.RunUntil(UIGameOverScreen.IsOpen, 300);
        s.Host.RunFrames(30);
        var menu = UIGameOverScreen.instance?.buttonMainMenu.rootObj;
        if (menu == null || !menu.activeInHierarchy || !s.Tap(menu.GetComponent<RectTransform>())) GameControl.MainMenu();
        return true;
    }

    static long Heap()
    {
        for (int i = 0; i < 3; i++) { GC.Collect(2, GCCollectionMode.Forced, true, true); GC.WaitForPendingFinalizers(); }
        return GC.GetTotalMemory(true);
    }

    /// Handler counts of the battle hub's events, the engine's static events (scene loads, quit,
    /// preference faults, log), the clock's frame events and the notification bus.
    public static string Listeners()
    {
        var parts = new List<string>();
        foreach (var type in new[] { typeof(Velk), typeof(SceneManager), typeof(Application), typeof(PlayerPrefs), typeof(Log) })
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic).OrderBy(f => f.Name))
                if (typeof(Delegate).IsAssignableFrom(f.FieldType))
                    parts.Add(f.Name + "=" + Count(f.GetValue(null)));
        var clock = TimeHelper.Instance;
        foreach (var f in typeof(TimeHelper).GetFields(BindingFlags.Instance | BindingFlags.NonPublic).OrderBy(f => f.Name))
            if (typeof(Delegate).IsAssignableFrom(f.FieldType))
                parts.Add(f.Name + "=" + Count(f.GetValue(clock)));
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        foreach (var f in bus.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
            if (f.GetValue(bus) is Dictionary<string, Action<UINotification>> map)
                parts.Add("bus=" + map.Values.Sum(Count));
        return string.Join(" ", parts);
    }

    static int Count(object handlers) => (handlers as Delegate)?.GetInvocationList().Length ?? 0;

    /// A digest of every value in the battle databases' templates (towers, creeps, abilities,
    /// perks, effects, damage table), walking their fields; engine objects count by name only.
    public static string Digest()
    {
        var sb = new StringBuilder();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var t in Tower_DB.GetList(false)) Walk(t, sb, seen, 0);
        foreach (var c in Creep_DB.GetList(false)) Walk(c, sb, seen, 0);
        foreach (var a in Ability_DB.GetList()) Walk(a, sb, seen, 0);
        foreach (var p in Perk_DB.GetList()) Walk(p, sb, seen, 0);
        foreach (var e in Effect_DB.GetList()) Walk(e, sb, seen, 0);
        Walk(DamageTable_DB.GetArmorList(), sb, seen, 0);
        Walk(DamageTable_DB.GetDamageList(), sb, seen, 0);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())))[..16];
    }

    static void Walk(object o, StringBuilder sb, HashSet<object> seen, int depth)
    {
        switch (o)
        {
            case null: sb.Append("null;"); return;
            case string str: sb.Append(str).Append(';'); return;
            case float f: sb.Append(f.ToString("R")).Append(';'); return;
            case double d: sb.Append(d.ToString("R")).Append(';'); return;
            case GameObject go: sb.Append("go:").Append(go.name).Append(';'); return;
            case Sprite sp: sb.Append("sprite:").Append(sp.name).Append(';'); return;
        }
        var type = o.GetType();
        if (type.IsPrimitive || type.IsEnum) { sb.Append(o).Append(';'); return; }
        if (type.IsValueType && type.Namespace?.StartsWith("System") == true) { sb.Append(o).Append(';'); return; }
        if (depth > 6 || !seen.Add(o)) { sb.Append("ref;"); return; }
        if (o is System.Collections.IEnumerable list)
        {
            sb.Append('[');
            foreach (var e in list) Walk(e, sb, seen, depth + 1);
            sb.Append(']');
            return;
        }
        // Components other than the templates' own game types are engine parts: named, not walked.
        if (o is Component c && depth > 0 && type.Assembly != typeof(Unit).Assembly) { sb.Append("c:").Append(c.gameObject.name).Append(';'); return; }
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.DeclaringType.Assembly != typeof(Unit).Assembly) continue;
            sb.Append(f.Name).Append('=');
            Walk(f.GetValue(o), sb, seen, depth + 1);
        }
    }
}
