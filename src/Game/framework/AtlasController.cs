/*
 * Loads one sprite atlas per AtlasType and hands out sprites by icon name. The constructor starts
 * the loads, and each callback files its atlas in the dictionary that GetSprite reads, so a sprite
 * asked for before its atlas arrives is null. The number-based getters pick an icon name and read
 * it from the Common atlas.
 */
namespace Game.Framework;

public sealed class AtlasController : IAtlasController
{
    static readonly AtlasType[] AllTypes = Enum.GetValues<AtlasType>();
    /// <summary>
    /// GetSprite indexes this by the enum's number, so AtlasType must run from 0 without gaps:
    /// Skill = 3 reads Names[3].
    /// </summary>
    static readonly string[] Names = AllTypes.Select(t => t.ToString()).ToArray();

    readonly Dictionary<string, SpriteAtlas> SpriteAtlas = new(StringComparer.Ordinal);

    public AtlasController() => Init();

    public void Init()
    {
        var loader = FGameMain.Instance.GetSystem<IUILoadAsssetSystem>();
        foreach (var name in Names)
            loader.LoadSpriteAtlas(name, atlas =>
            {
                if (atlas != null) SpriteAtlas[name] = atlas;
            });
    }

    public Sprite GetSprite(AtlasType atlasType, string iconName)
    {
        int i = (int)atlasType;
        if (i < 0 || i >= Names.Length) return null;
        return SpriteAtlas.TryGetValue(Names[i], out var atlas) ? atlas.GetSprite(iconName) : null;
    }

    public void UnloadAllAtlas()
    {
        foreach (var (name, atlas) in SpriteAtlas)
        {
            DepotsManager.Instance.loadHistory.Release(name);
            Log.Info("释放:" + name + atlas);
        }
    }

    public Sprite GetCampSprite(int camp) => camp switch
    {
        1 => GetResSprite("danti"),
        2 => GetResSprite("guanghuan"),
        3 => GetResSprite("jinzhan"),
        4 => GetResSprite("fuzhu"),
        5 => GetResSprite("kongzhi"),
        6 => GetResSprite("zhaohuan"),
        _ => null,
    };

    public Sprite GetResSprite(string iconName) => GetSprite(AtlasType.Common, iconName);

    /// <summary>
    /// Any number but 3 and 4, even 0, gives "SS", while the camp and skill type lookups return
    /// null for unknown numbers.
    /// </summary>
    public Sprite GetPinzhiSprite(int pingzhi) => GetResSprite(pingzhi switch { 3 => "A", 4 => "S", _ => "SS" });

    public Sprite GetSkillTypeSprite(int type) => type switch
    {
        2 => GetResSprite("skillbei"),
        3 => GetResSprite("skillgong"),
        4 => GetResSprite("skillyuan"),
        5 => GetResSprite("skillqun"),
        6 => GetResSprite("skillzhao"),
        _ => null,
    };
}
