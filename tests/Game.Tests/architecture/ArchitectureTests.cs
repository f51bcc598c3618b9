/*
 * Reads the compiled game, engine and test assemblies with TypeReferences and asserts on the lines
 * ArchitectureRules.Check returns. The game itself must yield none, while the fixture classes in
 * this test assembly must yield exactly the breach each was written for, which shows that the
 * rules can fail. FixtureLayer makes the fixtures count as game folders; the seam types still come
 * from the game.
 */
namespace Game.Tests.Architecture;

/// The compiled game keeps its folders apart, and the engine knows nothing of the game.
public class ArchitectureTests
{
    static readonly string GamePath = typeof(Main).Assembly.Location;
    static readonly string EnginePath = typeof(Engine).Assembly.Location;
    const string FixturePrefix = "Game.Tests.Architecture.Fixtures.";

    /// <summary>
    /// Each assembly is read once, on first use, and shared by the tests, which only read the
    /// result.
    /// </summary>
    static readonly Lazy<TypeReferences> Game = new(() => new TypeReferences(GamePath));
    static readonly Lazy<TypeReferences> Fixtures = new(() => new TypeReferences(typeof(ArchitectureTests).Assembly.Location));

    [Fact]
    public void The_game_keeps_its_folders_apart()
    {
        var refs = Game.Value;
        // If the reader found no types, Check would return nothing and the test would pass; a
        // known hall type proves the game was really read.
        Assert.Contains("Game.Hall.Home.MainView", refs.Uses.Keys);
        var broken = ArchitectureRules.Check(refs, ArchitectureRules.Screens(typeof(Main).Assembly), ArchitectureRules.NamespaceOf, ArchitectureRules.SeamTypes(refs));
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Theory]
    [InlineData("Game.Platform", false)]
    [InlineData("Game.Tests", true)]
    public void The_engine_references_no_game_assembly(string assembly, bool referencesGame)
    {
        // The test assembly is the control case: it does reference Game, so a reader that missed
        // references would fail here.
        var path = assembly == "Game.Platform" ? EnginePath : typeof(ArchitectureTests).Assembly.Location;
        Assert.Equal(referencesGame, new TypeReferences(path).AssemblyReferences.Contains("Game"));
    }

    // Fixture types below count as lying in the game folder after the prefix ("...Fixtures.Hall.Home" → "Game.Hall.Home").
    static string FixtureLayer(string fullName)
    {
        // Names outside the prefix keep their own namespace, so a used type such as
        // Game.Battle.Units.Perk still falls in its real folder.
        var ns = ArchitectureRules.NamespaceOf(fullName);
        return ns.StartsWith(FixturePrefix, StringComparison.Ordinal) ? "Game." + ns[FixturePrefix.Length..] : ns;
    }

    [Theory]
    [InlineData("Hall.Home.UnitField", "hall code * uses Game.Battle.Units.Perk")]
    [InlineData("Hall.Home.BattleScreenCall", "hall code * uses Game.Battle.UI.UI")]
    [InlineData("Hall.Heroes.UnitInClosure", "hall code * uses Game.Battle.Units.PerkManager")]
    [InlineData("Hall.Heroes.UnitListLocal", "hall code * uses Game.Battle.Units.Perk")]
    [InlineData("Hall.Home.UnitCast", "hall code * uses Game.Battle.Units.Perk")]
    [InlineData("Hall.Home.FlowIsAllowed", null)]
    [InlineData("Data.SeamIsAllowed", null)]
    [InlineData("Data.FlowOutsideSeam", "data code * uses Game.Battle.Flow.Velk outside the battle's seams")]
    [InlineData("Data.Tables.UnitsMethod", "data code * uses Game.Battle.Units.Perk_DB outside the battle's seams")]
    [InlineData("Screens.FixtureView", "view * of FixtureView uses view Game.App.LoginPanelView of LoginView")]
    [InlineData("Screens.OwnPanelOnly", null)]
    public void Each_kind_of_use_across_a_forbidden_line_is_caught(string fixture, string expected)
    {
        var refs = Fixtures.Value;
        var name = FixturePrefix + fixture;
        var screens = ArchitectureRules.Screens(typeof(Main).Assembly, typeof(ArchitectureTests).Assembly);
        // The seams are declared in the game assembly, so their signatures are looked up in Game
        // and not in the fixtures' references. The spaces around the name keep only lines about
        // this exact fixture, not one whose longer name starts the same way.
        var broken = ArchitectureRules.Check(refs, screens, FixtureLayer, ArchitectureRules.SeamTypes(Game.Value))
            .Where(b => b.Contains(" " + name + " ")).ToList();
        if (expected == null) Assert.Empty(broken);
        else Assert.Contains(expected.Replace("*", name), broken);
    }
}
