namespace Game.Data.Tables;

/// One level: a campaign level, a game-mode level or the endless level.
public sealed class Spawn
{
    public int MiGongID;
    public string Name;
    public string SpecialStr;
    public int LevelType;
    public string MapName;
    public string HexMap;
    public int NextLevel;
    public string StartRsc;
    public string LevelBuild;
    public string MonsterShow;
    public string SpawnTime;
    public float HardFactor;
    public string SpawnMonster;
    public string LevelReward;
    public int WaveReward;
    public string RewardHero;
    public string Story;
}
