namespace ContentGen.Battle;

/// Clip addresses of the battle's thirteen interface cues, in the sound manager's field order.
static class BattleSounds
{
    public static readonly (string field, string clip)[] Cues =
    {
        ("playerWon", "cue_win"), ("playerLost", "cue_lose"), ("lostLife", "cue_lifelost"), ("newWave", "cue_newwave"),
        ("waveCleared", "cue_wavecleared"), ("buildStart", "cue_buildstart"), ("buildComplete", "cue_buildcomplete"),
        ("upgradeStart", "cue_upgradestart"), ("upgradeComplete", "cue_upgradecomplete"), ("towerSold", "cue_towersold"),
        ("perkPurchased", "cue_perk"), ("notEnoughMoney", "cue_nomoney"), ("invalidAction", "cue_invalid"),
    };
}
