using ContentGen.Templates;
using static ContentGen.Units.UnitParts;

namespace ContentGen.Units;

/// The "SkillVfx/" templates: what an effect shows while it lasts or when it lands, by its key,
/// and the level auras of upgraded towers.
static class SkillVfx
{
    /// Active visuals sit on the unit while the effect lasts: a coloured ring at its feet and a mark above it.
    static readonly (string key, int colour)[] Active =
    {
        ("hudunhuifu", 0x4FC3F7), ("huifu", 0x66BB6A), ("wudi", 0xFFD54F), ("xuanyun", 0xFFEE58), ("yunkong", 0xFFEE58),
        ("chanrao", 0x8D6E63), ("huoyanzhuoshang", 0xFF7043), ("zhongdu", 0x9CCC65), ("daolijia", 0xBA68C8),
        ("jidao", 0xAB47BC), ("tidaoli", 0xCE93D8), ("jianyisu", 0x81D4FA), ("tishecheng", 0x4DD0E1), ("tigongji", 0xEF5350),
        ("jiangongji", 0x78909C), ("tigongsu", 0xFFCA28), ("jiabaoji", 0xFF8A65), ("jiabaoshang", 0xE57373), ("pofa", 0x7E57C2),
        ("chuanci", 0xBDBDBD), ("Stun", 0xF06292),
    };

    /// Hit visuals burst where the effect lands.
    static readonly (string key, int colour)[] Hit =
    {
        ("tushi", 0xA1887F), ("dianji", 0xFFF176), ("jinghua", 0xB3E5FC), ("leibaoshanghai", 0xFFEB3B), ("huoqiu", 0xFF5722),
        ("leiji", 0xFFFF8D), ("kongqizhan", 0xE0F7FA), ("longjuanfeng", 0x80DEEA), ("bingxueshanghai", 0xE1F5FE),
        ("shuibao", 0x29B6F6), ("xixue", 0xC62828), ("zhenshishanghai", 0xFFFFFF),
    };

    public const int AuraLevels = 4;

    public static IEnumerable<(string address, Node node)> All()
    {
        foreach (var (key, colour) in Active)
        {
            var c = Rgb(colour);
            yield return ("SkillVfx/" + key, new Node(key).Add(
                Prim("Ring", PrimitiveType.Cylinder, new Color(c.r, c.g, c.b, 0.4f), 0, -0.35f, 0, 0.9f, 0.03f, 0.9f),
                Prim("Mark", PrimitiveType.Sphere, c, 0, 0.55f, 0, 0.16f, 0.16f, 0.16f)));
        }
        foreach (var (key, colour) in Hit) yield return ("SkillVfx/" + key, Burst(key, Rgb(colour), 0.6f));
        for (int lv = 1; lv <= AuraLevels; lv++)
        {
            var gold = Rgb(0xFFD700, 0.35f + 0.1f * lv);
            var aura = new Node("AuraSimpleLv" + lv).Add(Prim("Halo", PrimitiveType.Cylinder, gold, 0, 0.03f, 0, 0.9f + 0.1f * lv, 0.03f, 0.9f + 0.1f * lv));
            for (int s = 0; s < lv; s++)
                aura.Add(Prim("Star" + s, PrimitiveType.Sphere, Rgb(0xFFF59D), -0.15f * (lv - 1) + 0.3f * s, 1.7f, 0, 0.12f, 0.12f, 0.12f));
            yield return ("SkillVfx/AuraSimpleLv" + lv, aura);
        }
    }
}
