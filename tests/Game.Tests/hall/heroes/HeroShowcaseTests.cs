namespace Game.Tests.Hall.Heroes;

/// The pictures of the hero screens ("--set showcase=hero" and the rest) run the real game on a
/// data folder, by default the player's own.
[Collection("Engine")]
public class HeroShowcaseTests : EngineTest
{
    static T Module<T>() where T : IUIModule =>
        ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules.OfType<T>().Single();

    /// The played-looking state is made in a folder no game was played in; a player's own game is
    /// shown as it is, its gold, heroes and skills untouched.
    [Theory]
    [InlineData(false, 86000, 3)]
    [InlineData(true, 4321, 0)]
    public void The_hero_picture_makes_its_state_only_where_no_game_was_played(bool played, int gold, int rank)
    {
        Assert.True(Host.Boot("Boot"));
        Assert.True(Host.RunUntil(() => Module<LoginViewModule>().IsActive, 300));
        if (played) PlayerPrefs.SetString(PlayerStateFormat.BaseKey, "1|4321|300|105|901|701|801|601|2000");
        AppSettings.Set("showcase", "hero");
        ScreenShowcase.StartIfAsked();
        Assert.True(Host.RunUntil(() => Module<HeroViewModule>().IsActive, 1200));
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        Assert.Equal((gold, rank), (player.GetPlayerBaseData().money, player.GetPlayerHeroById(101).HeroRank));
    }
}
