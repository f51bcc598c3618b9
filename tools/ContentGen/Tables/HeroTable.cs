/*
 * Builds the Hero rows, first one per entry of Heroes.All, then one per soldier. A hero's stats
 * are its camp's base numbers times a quality factor, with a small shift for a repeated camp and
 * quality. Soldiers carry their own numbers and take fixed shares of them as growth per level.
 */
using ContentGen.Catalog;

namespace ContentGen.Tables;

/// Heroes from their camp's base numbers scaled by quality, then the soldier templates.
static class HeroTable
{
    /// <summary>
    /// Gold multipliers of the five tower levels. For 140 gold the second level is 224, rounded to
    /// the nearest 5 as 225.
    /// </summary>
    static readonly float[] PriceSteps = { 1f, 1.6f, 2.4f, 3.4f, 4.6f };
    /// <summary>
    /// Spirit stone per tower level before the quality factor, read by the same index as
    /// PriceSteps, so both arrays need equal length.
    /// </summary>
    static readonly int[] StoneSteps = { 0, 15, 35, 60, 90 };

    public static List<Hero> Build()
    {
        var rows = new List<Hero>();
        // Counts the heroes met so far per camp and quality, so the order of Heroes.All decides
        // which one gets the plain numbers.
        var seen = new Dictionary<(int, int), int>();
        foreach (var h in Heroes.All)
        {
            var c = Heroes.Camps[h.Camp - 1];
            var twin = seen.TryGetValue((h.Camp, h.Quality), out var n) ? n : 0;
            seen[(h.Camp, h.Quality)] = twin + 1;
            // Every quality other than 3 and 4 takes the 1.45 factor.
            var q = h.Quality switch { 3 => 1f, 4 => 1.2f, _ => 1.45f };
            // the second hero of a camp and quality hits a little harder and is a little frailer
            var atkMul = twin == 0 ? 1f : 1.08f;
            var hpMul = twin == 0 ? 1f : 0.92f;
            var sig = HeroSkills.Signature[h.Id];
            rows.Add(new Hero
            {
                ID = h.Id, Name = h.Name, TowerType = h.Camp, Quality = h.Quality, Icon = Icon(h.Id),
                BuildPrice = Price(100 + 40 * (h.Quality - 3) + c.PriceExtra, h.Quality),
                Hp = Round(c.Hp * q * hpMul), UpHp = Tenth(c.UpHp * q * hpMul),
                SHP = Round(c.Shield * q), UpSHR = Tenth(c.UpShield * q),
                Atk = Round(c.Atk * q * atkMul), UpAtk = Tenth(c.UpAtk * q * atkMul),
                Def = Round(c.Def * q), UpDef = Tenth(c.UpDef * q),
                Ap = Round(c.Ap * q), UpAp = Tenth(c.UpAp * q),
                Range = c.Range + 2 * (h.Quality - 3), AoeRange = c.Aoe, AtkCd = c.Cooldown, AtkTarget = c.Target,
                Skill = $"{sig.Id}+1#-1+0#-1+0#{HeroSkills.FirstCampSkill + h.Camp - 1}+0#-1+0#{HeroSkills.FirstCampFinale + h.Camp - 1}+0",
                Detail = $"{h.Lore}（{c.Name}：{c.Role}）",
                PriceLevel = h.Quality,
            });
        }
        foreach (var s in Heroes.Soldiers)
            rows.Add(new Hero
            {
                ID = s.Id, Name = s.Name, TowerType = 6, Quality = 3, Icon = Icon(s.Id),
                BuildPrice = "0:0|0:0|0:0|0:0|0:0",
                Hp = s.Hp, UpHp = Tenth(s.Hp * 0.08f), Atk = s.Atk, UpAtk = Tenth(s.Atk * 0.08f),
                Def = s.Def, UpDef = Tenth(s.Def * 0.05f), Range = s.Range, AtkCd = s.Cooldown,
                AtkTarget = Heroes.TargetGround, Skill = s.Skill, Detail = s.Lore, PriceLevel = 0,
            });
        return rows;
    }

    public static string Icon(int heroId) => "hero_" + heroId;

    /// Build and upgrade costs of the five tower levels, gold and spirit stone.
    static string Price(int gold, int quality) => string.Join("|", PriceSteps.Select((m, i) =>
        $"{(int)(Math.Round(gold * m / 5) * 5)}:{(int)Math.Round(StoneSteps[i] * (1 + 0.3 * (quality - 3)))}"));

    /// <summary>
    /// Math.Round sends exact halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    static int Round(float v) => (int)Math.Round(v);
    static float Tenth(float v) => (float)Math.Round(v, 1);
}
