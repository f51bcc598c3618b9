namespace Game.Data;

/// The player data store: callers change the live records it hands out and then call the matching
/// save operation at once. Partial so the rewarded-video operations can sit in their own file.
public partial interface IPlayerDataController : IFController
{
    PlayerBaseData GetPlayerBaseData();
    Dictionary<int, string> GetPlayerFormationData();
    Dictionary<int, PlayerHeroData> GetPlayerHeroDicData();
    /// The owned hero's live record; for a hero not owned, a throwaway all-zero record.
    PlayerHeroData GetPlayerHeroById(int heroId);
    /// Loads the whole state from the preference store, then the equipment save; once per run.
    void InitPlayerInfo();
    void SavePlayerBaseInLocal();
    void SaveWanFaData(int levelType, int addMoney, int skillPoint, int feicui, int wujinId);
    void SaveAddMoneyPlayerBaseInLocal(int addMoney, int skillPoint, int feicui, bool addLevel);
    void SavePlayerFormationInLocal();
    void SavePlayerSkillInLocal();
    void SavePlayerHeroListInLocal();
    void SavePlayerOneHeroInLocal(int heroid);
    void SavePlayerOneHeroLvExpInLocal(int heroid, int newLv, int newExp);
    /// The owned heroes not in the formation, by level then id, both descending.
    List<PlayerHeroData> GetCanAddHero(string nowFormation);
    List<int> GetPlayerSkillBookList();
    void AddSkillBookLocal(int skillid);
    void AddHeroLocal(int heroid);
    void ChangerPlayerSkillStr(PlayerHeroData _playerHeroData, int skillIndex, int skillid, int skillLv);
    /// The owned skill books that no owned hero carries, in owned order, duplicates kept.
    List<int> GetPlayerSkillBookDataOutHave();
    int GetNowMaxHeroEquipLv();
    int GetNowMaxHeroLv();
    /// Gives experience to every hero of the formation in use, levelling them up.
    void addnowformationexp(int exp2);
}
