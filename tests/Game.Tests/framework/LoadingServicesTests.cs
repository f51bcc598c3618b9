namespace Game.Tests.Framework;

[Collection("Engine")]
public class LoadingServicesTests : EngineTest
{
    static LoadHistory History => DepotsManager.Instance.loadHistory;

    [Fact]
    public void A_sprite_is_asked_for_at_atlas_bracket_name_and_recorded_there_even_when_nothing_loads()
    {
        var calls = new List<Sprite>();
        new UILoadAsssetSystem().LoadSprite("Common", "A", calls.Add);
        Host.Step();
        Assert.Equal(new Sprite[] { null }, calls);
        Assert.True(History.Contains("Common[A]"));
    }

    [Fact]
    public void An_asset_loaded_with_release_leaves_no_record_and_one_kept_is_recorded_after_its_callback()
    {
        var depots = new DepotsSystem();
        var got = new List<(GameObject asset, bool recorded)>();
        depots.LoadAssetAsync<GameObject>("Boot", a => got.Add((a, History.Contains("Boot"))), true);
        Host.Step();
        Assert.False(History.Contains("Boot"));
        depots.LoadAssetAsync<GameObject>("GameHall", a => got.Add((a, History.Contains("GameHall"))), false);
        Host.Step();
        Assert.True(History.Contains("GameHall"));
        Assert.Equal(new[] { ("Boot", false), ("GameHall", false) }, got.Select(g => (g.asset.name, g.recorded)));
    }

    [Fact]
    public void A_template_is_instantiated_into_the_scene_and_its_handle_recorded_before_the_callback()
    {
        GameObject made = null;
        bool recorded = false;
        new DepotsSystem().InstantiateAsync("GameHall", go => { made = go; recorded = History.Contains("GameHall"); });
        Host.Step();
        Assert.True(recorded);
        Assert.False(made.IsTemplate);
        Assert.Same(SceneManager.activeScene, made.Scene);
    }

    [Fact]
    public void Release_forgets_an_address_and_leaves_unknown_ones_alone()
    {
        History.Add("X", new LoadHandle("X", null));
        History.Add("X", new LoadHandle("X", null));
        History.Release("never");
        Assert.True(History.Contains("X"));
        History.Release("X");
        Assert.False(History.Contains("X"));
    }
}
