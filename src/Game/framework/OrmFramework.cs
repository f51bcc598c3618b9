/*
 * Init builds the systems and then the controllers, and the two generic getters look them up by
 * type. FGameMain stores its instance before calling Init, so constructors run here can already
 * query the registry. They find only what was added before them, so the order of the Add calls
 * matters.
 */
namespace Game.Framework;

/// The service registry: systems and controllers keyed by the exact interface type they are
/// registered under, filled once in a fixed order.
public class OrmFramework
{
    protected Dictionary<Type, IFSystem> systems;
    protected Dictionary<Type, IFController> Controllers;

    public void Init()
    {
        InitSystem();
        InitController();
    }

    void InitSystem()
    {
        // Assigned before the services are made, so a lookup from a constructor sees the entries
        // added so far.
        systems = new Dictionary<Type, IFSystem>();
        systems.Add(typeof(IUIModuleSystem), new UIModuleSystem());
        systems.Add(typeof(ILoadAsssetSystem), new DepotsSystem());
        systems.Add(typeof(IUILoadAsssetSystem), new UILoadAsssetSystem());
        systems.Add(typeof(ISoundSystem), new SoundSystem());
        systems.Add(typeof(ISceneSystem), new SceneSystem());
        systems.Add(typeof(GameSystem), new GameSystem());
    }

    void InitController()
    {
        Controllers = new Dictionary<Type, IFController>();
        Controllers.Add(typeof(IUIModuleController), new UIModuleController());
        Controllers.Add(typeof(IAtlasController), new AtlasController());
        Controllers.Add(typeof(IAllConfigController), new AllConfigController());
        Controllers.Add(typeof(IPlayerDataController), new PlayerDataController());
    }

    /// <summary>
    /// The key must match exactly: ISoundSystem finds the sound service, while asking for
    /// SoundSystem gives null, as does any lookup before Init.
    /// </summary>
    public T GetSystem<T>() where T : class =>
        systems != null && systems.TryGetValue(typeof(T), out var s) ? s as T : null;

    public T GetController<T>() where T : class =>
        Controllers != null && Controllers.TryGetValue(typeof(T), out var c) ? c as T : null;
}
