namespace Game.Tests.Architecture;

/// Which folder of the game may use which: hall code never uses the battle's units or screens
/// (except the rebuild of the battle's databases that the hall's start runs), data code reaches
/// the battle only through its two seams (and the types those seams pass), and
/// a screen's views use no other screen's views. A rule broken is one line naming both types.
public static class ArchitectureRules
{
    static readonly string[] Hall = { "Game.Hall.Home", "Game.Hall.Heroes" };
    static readonly string[] HallMustNotUse = { "Game.Battle.Units", "Game.Battle.UI" };
    static readonly string[] HallSeams = { "Game.Battle.Units.BattleDatabaseRebuilder" };
    static readonly string[] Data = { "Game.Data", "Game.Data.Tables" };
    public static readonly string[] DataSeams = { "Game.Battle.Flow.IBattleRscGain", "Game.Battle.UI.IGameOverAdHero" };

    /// The namespace of a type's full name ("A.B.C+Nested" → "A.B").
    public static string NamespaceOf(string fullName)
    {
        var outer = fullName.Split('+')[0];
        int dot = outer.LastIndexOf('.');
        return dot < 0 ? "" : outer[..dot];
    }

    /// screenOf maps every view type (a screen's view and its widget view) to its screen's name;
    /// layerOf maps a type to the game folder it counts as (its namespace, for the game's own types).
    public static List<string> Check(TypeReferences refs, IReadOnlyDictionary<string, string> screenOf,
        Func<string, string> layerOf, IReadOnlySet<string> seamTypes)
    {
        var broken = new List<string>();
        foreach (var (from, uses) in refs.Uses.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            var fromLayer = layerOf(from);
            screenOf.TryGetValue(from, out var fromScreen);
            foreach (var to in uses.OrderBy(u => u, StringComparer.Ordinal))
            {
                var outer = to.Split('+')[0];
                var toLayer = layerOf(outer);
                if (Hall.Contains(fromLayer) && HallMustNotUse.Contains(toLayer) && !HallSeams.Contains(outer))
                    broken.Add($"hall code {from} uses {outer}");
                if (Data.Contains(fromLayer) && toLayer.StartsWith("Game.Battle", StringComparison.Ordinal) && !seamTypes.Contains(outer))
                    broken.Add($"data code {from} uses {outer} outside the battle's seams");
                if (fromScreen != null && screenOf.TryGetValue(outer, out var toScreen) && toScreen != fromScreen)
                    broken.Add($"view {from} of {fromScreen} uses view {outer} of {toScreen}");
            }
        }
        return broken;
    }

    /// The seams and the battle types their own signatures pass.
    public static HashSet<string> SeamTypes(TypeReferences refs)
    {
        var set = new HashSet<string>(DataSeams);
        foreach (var seam in DataSeams)
            if (refs.Uses.TryGetValue(seam, out var uses))
                foreach (var u in uses)
                    if (NamespaceOf(u).StartsWith("Game.Battle", StringComparison.Ordinal)) set.Add(u.Split('+')[0]);
        return set;
    }

    /// Every view type of the assemblies with its screen: a BaseUIView's screen is its own name,
    /// shared with the widget view it is built on; a widget view used by none is its own screen.
    public static Dictionary<string, string> Screens(params System.Reflection.Assembly[] assemblies)
    {
        var screens = new Dictionary<string, string>();
        var types = assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.IsAbstract && t.DeclaringType == null).ToList();
        foreach (var t in types)
            for (var b = t.BaseType; b != null; b = b.BaseType)
                if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(BaseUIView<>))
                {
                    screens[t.FullName!] = t.Name;
                    screens[b.GetGenericArguments()[0].FullName!] = t.Name;
                }
        foreach (var t in types.Where(t => typeof(IGView).IsAssignableFrom(t)))
            screens.TryAdd(t.FullName!, t.Name);
        return screens;
    }
}
