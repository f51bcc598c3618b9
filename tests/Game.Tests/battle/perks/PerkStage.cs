namespace Game.Tests.Battle.Perks;

/// The smallest battle the perks and abilities run in: the committed tables and databases, and the
/// battle state, resources, roster, spawner, perk manager and ability manager in their working order.
sealed class PerkStage
{
    public readonly GameObject Root;
    public readonly List<string> Popups = new();
    public readonly List<int> PerkRscEvents = new(), AbilityRscEvents = new();

    PerkStage(GameObject root)
    {
        Root = root;
        Velk.onPopupMessageE += Popups.Add;
        Velk.onPerkRscChangedE += PerkRscEvents.Add;
        Velk.onAbilityRscChangedE += AbilityRscEvents.Add;
    }

    public static PerkStage Open(HeadlessHost host, Action<PerkManager> perks = null, Action<AbilityManager> abilities = null)
    {
        PerkContent.LoadTables();
        var template = GameObject.CreateTemplate("Battle");
        template.AddComponent<GameControl>();
        template.AddComponent<RscManager>();
        template.AddComponent<TowerManager>();
        template.AddComponent<SpawnManager>();
        perks?.Invoke(template.AddComponent<PerkManager>());
        if (perks == null) template.AddComponent<PerkManager>();
        abilities?.Invoke(template.AddComponent<AbilityManager>());
        if (abilities == null) template.AddComponent<AbilityManager>();
        var stage = new PerkStage(Engine.Instantiate(template));
        host.RunFrames(2);
        return stage;
    }

    public static Perk Perk(int prefabID) => PerkManager.GetPerk(prefabID);
}
