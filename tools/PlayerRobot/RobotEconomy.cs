namespace PlayerRobot;

/// What the robot plays toward on an economy level: the countdown's seconds and its gold and
/// spirit-stone targets, read from the level record as the countdown reads them.
public sealed record EconomyPlan(int Seconds, int Gold, int Stone)
{
    public const int LevelType = 2;

    public static EconomyPlan For(Spawn level)
    {
        if (level == null || level.LevelType != LevelType) return null;
        var parts = (level.SpecialStr ?? "").Split('-');
        return parts.Length >= 3 && int.TryParse(parts[0], out int s) && int.TryParse(parts[1], out int g) && int.TryParse(parts[2], out int st)
            ? new EconomyPlan(s, g, st) : null;
    }

    /// Perks by their use toward the targets: resources at once, then more from every mine, then
    /// from every kill; anything else is taken only when nothing better is offered.
    static readonly string[] PerkPreference = { "jichujingji", "caikuang2", "caikuang", "ab_yunshuye", "shangye2", "shangye", "ab_qianzhuang" };

    /// The shown card whose perk serves the targets best.
    public int PerkCard(UIPerkScreen screen)
    {
        var perks = PerkManager.GetPerkList();
        int best = 0, bestRank = int.MaxValue;
        for (int i = 0; i < Math.Min(3, screen.itemList.Count); i++)
        {
            var item = screen.itemList[i];
            if (item.rootObj == null || !item.rootObj.activeSelf) continue;
            var perk = perks.FirstOrDefault(p => p.prefabID == item.linkedPerkIdx);
            int rank = perk == null ? -1 : Array.IndexOf(PerkPreference, perk.iconStr);
            if (rank < 0) rank = PerkPreference.Length + i;
            if (rank < bestRank) { best = i; bestRank = rank; }
        }
        return best;
    }
}

/// The economy battle: a sensible player's way to the countdown's targets. A small defence,
/// heroes first, that grows with the waves; mines while they still pay for themselves before
/// the countdown ends; gold kept once the mines' yield and the kills will carry both resources
/// past their targets; more towers and upgrades only from what lies beyond the targets, or
/// when creeps get through.
public sealed partial class Robot
{
    EconomyPlan _economy;
    float _lastGoldAt, _killGoldRate, _dangerUntil;
    int _lastGold = -1, _lastLife, _spentGold;

    /// Seconds before the countdown's end that the projection aims for, so both targets are held
    /// at a tick with a margin for a slow wave.
    const float EconomyMargin = 12;

    void ActEconomy()
    {
        var countdown = BattleManager.instance?.hudTimeDown;
        if (countdown == null) return;
        var rsc = RscManager.GetResourceList();
        int gold = rsc[0], stone = rsc[1];
        int life = GameControl.GetLife();
        TrackIncome(gold, life);

        var field = TowerManager.GetActiveTowerList();
        var buildable = TowerManager.GetBuildableList();
        float left = Math.Max(0, countdown.timeDownNum - EconomyMargin);
        var (goldRate, stoneRate) = MineRates(field);
        float goldAt = gold + (goldRate + 0.5f * _killGoldRate) * left, stoneAt = stone + stoneRate * left;
        var fighters = buildable.Where(t => !t.isHero && !t.isResource).ToList();
        var goldMine = buildable.FirstOrDefault(t => t.isResource && t.GetCost(-1).Count > 0 && MineYield(t, false).gold > 0);
        var stoneMine = buildable.FirstOrDefault(t => t.isResource && MineYield(t, false).stone > 0);
        var heroes = buildable.Where(t => t.isHero && !field.Any(f => f.prefabID == t.prefabID)).ToList();
        int fighting = field.Count(f => !f.isHero && !f.isResource);
        int defenders = fighting + field.Count(f => f.isHero);
        int wave = SpawnManager.GetCurrentWaveIndex() + 1;
        bool danger = Time.time < _dangerUntil;

        // What a spend leaves of the projection: it must still reach both targets.
        bool Keeps(List<float> cost, float goldCushion) =>
            goldAt - cost[0] >= _economy.Gold + goldCushion && stoneAt - (cost.Count > 1 ? cost[1] : 0) >= _economy.Stone + 10;

        // A defence that grows with the waves, and more of it while creeps get through; heroes
        // count in it and come first.
        int floor = 2 + wave / 4;
        if (defenders < floor || danger)
        {
            var spend = NextDefence(heroes, fighters, fighting);
            bool must = fighting < 2 || (danger && life <= 6) || left > 60;
            if (spend.cost != null && RscManager.HasSufficientRsc(spend.cost) && (must || Keeps(spend.cost, 0)))
            {
                spend.act();
                return;
            }
        }

        // Mines while they still yield more than they cost before the end; the resource further
        // from its target first, and gold first when a spirit mine would leave gold short.
        float goldShort = (_economy.Gold + 50 - goldAt) / Math.Max(1, _economy.Gold);
        float stoneShort = (_economy.Stone + 10 - stoneAt) / Math.Max(1, _economy.Stone);
        bool goldPays = goldMine != null && MineYield(goldMine, false).gold * left > goldMine.GetCost(-1)[0] * 1.25f;
        bool stonePays = stoneMine != null && MineYield(stoneMine, false).stone * left >= 1;
        UnitTower mine = null;
        if (stoneShort > 0 && stonePays && (stoneShort >= goldShort || !goldPays)) mine = stoneMine;
        else if (goldShort > 0 && goldPays) mine = goldMine;
        if (mine == stoneMine && mine != null && goldPays && !Keeps(mine.GetCost(-1), -goldMine.GetCost(-1)[0]) && goldShort > 0) mine = goldMine;
        if (mine != null)
        {
            if (RscManager.HasSufficientRsc(mine.GetCost(-1))) Spend(mine, () => Place(mine));
            return;
        }

        // Beyond the targets: more defence, which also brings more gold from kills.
        {
            var spend = NextDefence(heroes, fighters, fighting);
            if (spend.cost != null && RscManager.HasSufficientRsc(spend.cost) && Keeps(spend.cost, 100)) spend.act();
        }
    }

    /// A hero not yet on the field, else the next fighting tower while the field has room, else
    /// the cheapest upgrade.
    (List<float> cost, Action act) NextDefence(List<UnitTower> heroes, List<UnitTower> fighters, int fighting)
    {
        if (heroes.Count > 0) return (heroes[0].GetCost(-1), () => Spend(heroes[0], () => Place(heroes[0])));
        if (fighting < FieldSize && fighters.Count > 0)
        {
            var t = fighters[fighting % fighters.Count];
            return (t.GetCost(-1), () => Spend(t, () => Place(t)));
        }
        var up = CheapestUpgrade();
        return up == null ? (null, null) : (up.GetUpgradeCost(0), () => { var c = up.GetUpgradeCost(0); if (RaiseTower(up)) _spentGold += (int)c[0]; });
    }

    void Spend(UnitTower t, Func<bool> build)
    {
        var cost = t.GetCost(-1);
        if (build()) _spentGold += (int)cost[0];
    }

    /// Follows the gold that kills bring (what came in beyond the mines and what was spent) and
    /// marks a stretch of danger after each life lost.
    void TrackIncome(int gold, int life)
    {
        if (_lastGold < 0) { _lastGold = gold; _lastLife = life; _lastGoldAt = Time.time; return; }
        float dt = Time.time - _lastGoldAt;
        if (dt > 0)
        {
            var (goldRate, _) = MineRates(TowerManager.GetActiveTowerList());
            // Lumps from a perk are not kills.
            float kills = Math.Clamp(gold - _lastGold + _spentGold - goldRate * dt, 0, 60);
            _killGoldRate += (kills / dt - _killGoldRate) * Math.Min(1, dt / 20);
        }
        if (life < _lastLife) _dangerUntil = Time.time + 25;
        _lastGold = gold; _lastLife = life; _lastGoldAt = Time.time; _spentGold = 0;
    }

    static (float gold, float stone) MineRates(List<UnitTower> field)
    {
        float g = 0, s = 0;
        foreach (var t in field)
        {
            if (!t.isResource || !t.Alive()) continue;
            var (tg, ts) = MineYield(t);
            g += tg; s += ts;
        }
        return (g, s);
    }

    /// A resource tower's yield a second; for one not yet built, its first level's.
    static (float gold, float stone) MineYield(UnitTower t, bool built = true)
    {
        var gain = built ? t.GetRscGain() : t.statsList[0].rscGain;
        float cd = Math.Max(0.1f, built ? t.GetCooldown_Rsc() : t.statsList[0].cooldown_Rsc);
        return (gain.Count > 0 ? gain[0] / cd : 0, gain.Count > 1 ? gain[1] / cd : 0);
    }
}
