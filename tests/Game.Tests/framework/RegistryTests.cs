/*
 * Checks how FGameMain.Instance stores and hands out the game's services. GetSystem and
 * GetController look a service up by type, and the same registry object is returned until
 * Engine.Reset, after which a new one is built. The tests also cover services that act while the
 * registry is being built, such as a constructor that calls back into it.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class RegistryTests : EngineTest
{
    [Fact]
    public void Services_are_found_by_the_exact_type_they_are_registered_under()
    {
        var reg = FGameMain.Instance;
        Assert.IsType<GameSystem>(reg.GetSystem<GameSystem>());
        Assert.IsType<UIModuleSystem>(reg.GetSystem<IUIModuleSystem>());
        Assert.IsType<DepotsSystem>(reg.GetSystem<ILoadAsssetSystem>());
        Assert.IsType<UILoadAsssetSystem>(reg.GetSystem<IUILoadAsssetSystem>());
        Assert.IsType<SoundSystem>(reg.GetSystem<ISoundSystem>());
        Assert.IsType<SceneSystem>(reg.GetSystem<ISceneSystem>());
        Assert.IsType<AtlasController>(reg.GetController<IAtlasController>());
        Assert.IsType<PlayerDataController>(reg.GetController<IPlayerDataController>());
        // The lookup goes by the registered key, not by what the object is: UIModuleSystem is
        // present, but only under its interface. Systems and controllers are kept apart, and a
        // miss gives null.
        Assert.Null(reg.GetSystem<UIModuleSystem>());
        Assert.Null(reg.GetController<AtlasController>());
        Assert.Null(reg.GetSystem<IAtlasController>());
        Assert.Null(reg.GetController<IDisposable>());
        Assert.Same(reg, FGameMain.Instance);
    }

    [Fact]
    public void A_constructor_that_uses_the_registry_during_the_first_build_reaches_the_one_being_filled()
    {
        // The atlas controller's constructor asks the registry for the sprite loader while the
        // registry is still being built; its requests are recorded by that very loader.
        var reg = FGameMain.Instance;
        Host.Step();
        foreach (var name in Enum.GetNames<AtlasType>()) Assert.True(DepotsManager.Instance.loadHistory.Contains(name), name);
        Assert.Same(reg, FGameMain.Instance);
    }

    [Fact]
    public void Without_the_first_scene_the_sound_system_makes_its_own_root_and_says_so()
    {
        // Capture starts before this test touches the registry, or an error logged during the
        // build would be missed.
        var log = CaptureLog();
        var sound = FGameMain.Instance.GetSystem<ISoundSystem>();
        var root = GameObject.Find("SoundRoot").GetComponent<SoundRoot>();
        Assert.All(new[] { root.BG, root.UI, root.Game }, h => Assert.NotNull(h.GetComponent<AudioSource>()));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("SoundRoot"));
        sound.Play("mainBgm", SoundLayer.BG);
        Host.Step();
    }

    [Fact]
    public void The_registry_is_built_again_for_a_new_run()
    {
        var first = FGameMain.Instance;
        Engine.Reset();
        // The old registry is still held in first, so the comparison is between two live objects.
        Assert.NotSame(first, FGameMain.Instance);
    }
}
