namespace Game.Battle.Flow;

/// The battle's own copies of the shared unit templates. The copies sit under an inactive holder of
/// the battle scene, so they run no life cycle, and die with the scene: what skills, bonds and
/// spawning write into them never reaches the databases or the next battle.
public static class BattleTemplates
{
    static GameObject _holder;

    static BattleTemplates() => Engine.RegisterReset(() => _holder = null);

    /// Lets the ended battle's holder go, so nothing keeps its scene alive.
    public static void Release() => _holder = null;

    public static T Copy<T>(T template) where T : Component
    {
        if (template == null) return null;
        if (!_holder.Alive() || _holder.Scene != SceneManager.activeScene)
        {
            _holder = new GameObject("BattleTemplates");
            _holder.SetActive(false);
        }
        var copy = Engine.Instantiate(template, _holder.transform);
        copy.name = template.name;
        return copy;
    }
}
