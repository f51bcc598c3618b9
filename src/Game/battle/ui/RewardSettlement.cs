using System.Globalization;

namespace Game.Battle.UI;

/// The rewards of one finished battle: the amounts from the level record, the game mode's rule,
/// the hall bonuses, the double-reward videos and the desktop build; what is paid is the amount
/// times the mode factor.
public sealed class RewardSettlement
{
    /// What the result screen knows of the battle when it settles.
    public struct Battle
    {
        public Spawn level;
        public int wanfa;
        public bool playerWon;
        /// The economy countdown's targets were met.
        public bool economyWon;
        public int waveIndex;
        public int totalWaves;
        public float addExpHero;
        public float moreMoney;
        public bool doubleExp;
        public bool doubleGold;
        public bool desktopBuild;
    }

    public int gold, exp, skillPoint, jade;
    /// 1, or 0.5 for a lost strategy, demon-king or economy battle.
    public float factor = 1;
    /// True shows the win image, false the lose image, null leaves both as they are.
    public bool? winImage;

    public int PaidGold => Pay(gold);
    public int PaidExp => Pay(exp);
    public int PaidSkillPoint => Pay(skillPoint);
    public int PaidJade => Pay(jade);

    public int Pay(int amount) => (int)(factor * amount);

    /// The "adwinThree" text: what was paid, so the triple reward adds twice that.
    public string PaidText() => string.Format(CultureInfo.InvariantCulture, "1:1001:{0}|1:1002:{1}|1:1004:{2}|1:1003:{3}",
        PaidGold, PaidExp, PaidJade, PaidSkillPoint);

    public static RewardSettlement Compute(in Battle b)
    {
        var r = new RewardSettlement { exp = 100 };
        foreach (var entry in (b.level?.LevelReward ?? "").Split('|'))
        {
            var f = entry.Split(':');
            if (f.Length < 3 || !int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) continue;
            switch (f[1])
            {
                case "1001": r.gold = v; break;
                case "1002": r.exp = v; break;
                case "1003": r.skillPoint = v; break;
                case "1004": r.jade = v; break;
            }
        }
        switch (b.wanfa)
        {
            case 0:
                r.winImage = true;
                break;
            case 1 or 3:
                if (!b.playerWon) { r.winImage = false; r.factor = 0.5f; }
                break;
            case 2:
                if (!b.economyWon) { r.winImage = false; r.factor = 0.5f; }
                break;
            case 4:
                int n = b.waveIndex + 1, k = n / 10, w = b.level?.WaveReward ?? 0;
                r.skillPoint += 10 * n;
                r.gold += 30 * n + 60 * k;
                r.exp += n * w + (2 * w + 100) * k;
                if (n < b.totalWaves) r.winImage = false;
                break;
        }
        r.exp = (int)(r.exp * b.addExpHero + r.exp);
        r.gold = (int)((b.moreMoney + 1) * r.gold);
        if (b.doubleExp) r.exp *= 2;
        if (b.doubleGold) r.gold *= 2;
        if (b.desktopBuild)
        {
            // The endless level has no last wave to win, so its end is always a loss: it pays
            // what its waves earned instead of nothing.
            int m = b.playerWon ? 3 : b.level?.MiGongID == SpawnManager.EndlessLevel ? 1 : 0;
            r.gold *= m; r.exp *= m; r.skillPoint *= m; r.jade *= m;
        }
        return r;
    }

    /// Saves the paid amounts to the player: a campaign level raises the progress on its first
    /// clear, a game-mode level only when the full factor was earned. A guardian level pays its
    /// waves in full whatever the outcome, but only a won one opens the next: a loss counted as a
    /// clear would also make the level sweepable for all its waves.
    public void Save(IPlayerDataController player, in Battle b, int maxLevelBefore)
    {
        int next = b.level?.NextLevel ?? 0;
        if (b.wanfa == 0) player.SaveAddMoneyPlayerBaseInLocal(gold, skillPoint, jade, maxLevelBefore < next);
        else if (factor >= 1) player.SaveWanFaData(b.level?.LevelType ?? 0, gold, skillPoint, jade, b.wanfa == 4 && !b.playerWon ? 0 : next);
        else player.SaveWanFaData(b.level?.LevelType ?? 0, PaidGold, PaidSkillPoint, PaidJade, 0);
    }

    /// One hero's experience after the gain: levels climbed while the curve allows and the rank's cap
    /// is not reached; at the cap the experience keeps adding up.
    public static (int lv, int exp) Raise(PlayerHeroData hero, int gain, List<EXP> curve, int cap)
    {
        long e = (long)hero.HeroExp + gain;
        int lv = hero.HeroLv;
        while (lv >= 1 && lv <= curve.Count && lv < cap && e >= curve[lv - 1].Exp)
        {
            e -= curve[lv - 1].Exp;
            lv++;
        }
        return (lv, (int)Math.Clamp(e, int.MinValue, int.MaxValue));
    }
}
