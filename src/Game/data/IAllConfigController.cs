namespace Game.Data;

/// The fifteen read-only data tables, looked up by id; a lookup that finds nothing answers null.
public interface IAllConfigController : IFController
{
    /// Starts loading every table; nothing waits for them (see IsLoaded).
    void Init();
    /// True once all fifteen tables have arrived and been taken.
    bool IsLoaded { get; }
    /// True once every table has either been taken or failed: nothing more will arrive.
    bool IsSettled { get; }
    /// Tables whose load finished without being taken (missing or unreadable); logged when it happened.
    IReadOnlyCollection<string> FailedTables { get; }

    string GetLanguageByKey(string key);
    Hero GetHeroDataById(int heroId);
    Dictionary<int, Hero> GetHeroConfigDataDic();
    Dictionary<int, BoxReward> GetBoxDataDic();
    BoxReward GetBoxDataById(int boxid);
    ItemData GetItemTypeDataList(int type);
    Spawn GetSpawnDataById(int migongid);
    Monster GetMonsterDataById(int monsterId);
    Dictionary<int, Monster> GetMonsterDict();
    Dictionary<int, Fetter> GetFetterDict();
    Dictionary<int, List<Skills>> GetSkillIDList();
    Skills GetSkillsLvid(int skillID, int skillLv);
    Dictionary<int, List<BattleEffect>> GetBattleEffectList();
    EXP GetExpLv(int expLv);
    List<EXP> GetEXPList();
    List<BattlePerk> GetBattlePerkList();
    /// The battle perk with that id (the perk table, not the ability table): how an avatar's perk is shown.
    BattlePerk GetBattleAbilityById(int BattleAbilityId);
    List<BattleAbility> GetBattleAbilityList();
    ItemData GetItemDataDictByID(int id);
    EquipRand GetEquipRandDictByID(int id);
    int GetHeroMaxLevel(int rank);
    int GetHeroUpNum(int pinzhi, int rank);
    int GetHeroUpYuanbao(int pinzhi, int rank);
    string GetSkillTyeText(int type);
    Skills GetSkillCardsDataByQuality(int num, int qutybuy);
    Hero GetHeroCardsDataByQuality(int num, int qutybuy);
    Dictionary<int, Portrait> GetPortraitDataDic();
    XunLianChang GetXunLianChangDictByID(int id);
    Portrait GetPortraitDictByID(int id);
}
