/*
 * Exercises the asset loading services together with the load history they share: what gets
 * recorded, when, and what a release undoes. Each test starts loads through a DepotsSystem or
 * UILoadAsssetSystem, steps the host so that the callbacks have run, and then looks at the history
 * or the objects received. The history is reached through the DepotsManager singleton, so separate
 * DepotsSystem instances record into the same one.
 */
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
        // Exactly one null is expected: a failed load must still call back, or a caller waiting
        // for its sprite would never hear.
        Assert.Equal(new Sprite[] { null }, calls);
        Assert.True(History.Contains("Common[A]"));
    }

    [Fact]
    public void An_asset_loaded_with_release_leaves_no_record_and_one_kept_is_recorded_after_its_callback()
    {
        var depots = new DepotsSystem();
        var got = new List<(GameObject asset, bool recorded)>();
        // The flag is read inside the callback, which is how the last assertion can tell that even
        // the kept asset was not yet recorded at that moment.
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

    /// The history records the load, not what it made: a story's pages, destroyed when the story
    /// ends, are not kept alive for the rest of the run.
    [Fact]
    public void An_instance_made_and_destroyed_is_not_kept_by_the_load_history()
    {
        var made = MadeAndDestroyed();
        // The second and third passes collect what finalizers, run after an earlier pass, have let
        // go.
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Assert.True(History.Contains("GameHall"));
        Assert.False(made.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the local holding the instance ends with this frame; inlined into
    /// the test, it could keep the object alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference MadeAndDestroyed()
    {
        GameObject made = null;
        new DepotsSystem().InstantiateAsync("GameHall", go => made = go);
        Host.Step();
        // Without this, a load that made nothing would also leave a dead reference and the test
        // would pass.
        Assert.NotNull(made);
        Engine.Destroy(made);
        Host.Step();
        return new WeakReference(made);
    }

    [Fact]
    public void Releasing_a_recorded_address_lets_the_asset_go_so_the_next_load_reads_it_again()
    {
        int reads = 0;
        using var content = new ContentFixture("clip", "other").Loader((path, address) => { reads++; return new AudioClip(address, path, 1f); });
        var depots = new DepotsSystem();
        var got = new List<AudioClip>();
        depots.LoadAssetAsync<AudioClip>("clip", got.Add, false);
        depots.LoadAssetAsync<AudioClip>("clip", got.Add, false);
        depots.LoadAssetAsync<AudioClip>("other", got.Add, false);
        Host.Step();
        // Three callbacks but two reads: both requests for "clip" share one read, and "other"
        // takes the second.
        Assert.Equal((3, 2), (got.Count, reads));
        Assert.Same(got[0], got[1]);

        History.Release("clip");
        Assert.False(History.Contains("clip"));
        depots.LoadAssetAsync<AudioClip>("clip", got.Add, false);
        depots.LoadAssetAsync<AudioClip>("other", got.Add, false);
        Host.Step();
        // Only the released address is read anew; the other is still held.
        Assert.Equal(3, reads);
        Assert.NotSame(got[0], got[3]);
        Assert.Same(got[2], got[4]);
    }

    [Fact]
    public void Release_forgets_an_address_and_leaves_unknown_ones_alone()
    {
        History.Add("X", new LoadHandle("X"));
        // The address is added twice, yet the single release below must forget it: entries are not
        // counted per load.
        History.Add("X", new LoadHandle("X"));
        History.Release("never");
        Assert.True(History.Contains("X"));
        History.Release("X");
        Assert.False(History.Contains("X"));
    }
}
