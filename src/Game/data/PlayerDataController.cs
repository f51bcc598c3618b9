namespace Game.Data;

/// The player's state in memory: loaded from the preference store once per run at login and
/// written back key by key as callers change it. Partial so the rewarded-video side (its SDK
/// listener and its reward handler) can live in its own file.
public sealed partial class PlayerDataController : IPlayerDataController
{
    readonly List<int> playerSkillist = new();
    readonly PlayerBaseData playerBaseData = new();
    readonly Dictionary<int, PlayerHeroData> playerHeroDict = new();
    readonly Dictionary<int, string> playerFormationDict = new();
    bool _loaded;

    static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();

    public PlayerBaseData GetPlayerBaseData() => playerBaseData;
    public Dictionary<int, string> GetPlayerFormationData() => playerFormationDict;
    public Dictionary<int, PlayerHeroData> GetPlayerHeroDicData() => playerHeroDict;
    public List<int> GetPlayerSkillBookList() => playerSkillist;

    public PlayerHeroData GetPlayerHeroById(int heroId) =>
        playerHeroDict.TryGetValue(heroId, out var hero) ? hero : new PlayerHeroData();

    // ---- loading ----

    /// A second call in the same run (the login screen opened again) keeps the loaded state:
    /// loading again would enter heroes and skill books twice and reread the equipment save.
    public void InitPlayerInfo()
    {
        if (_loaded)
        {
            Log.Info("Player state is already loaded");
            return;
        }
        _loaded = true;
        var config = Config;
        if (!config.IsLoaded)
            Log.Error(config.IsSettled
                ? "Player state is loaded without the data tables that could not be read (" + string.Join(", ", config.FailedTables) + "); heroes may miss their table skills"
                : "Player state is loaded before every data table has arrived; heroes may miss their table skills");
        LoadBase();
        LoadHeroes();
        LoadFormations();
        LoadSkillBooks();
        SaveSystem.GetOrCreate().Init();
    }

    void LoadBase()
    {
        var text = PlayerPrefs.GetString(PlayerStateFormat.BaseKey, PlayerStateFormat.DefaultBase);
        Log.Info("playerBasestr:" + text);
        PlayerStateFormat.ParseBase(text, playerBaseData);
    }

    void LoadHeroes()
    {
        var list = PlayerPrefs.GetString(PlayerStateFormat.HeroListKey, PlayerStateFormat.DefaultHeroList);
        foreach (var entry in list.Split('|'))
        {
            if (entry.Length == 0) continue;
            if (!PlayerStateFormat.TryInt(entry, out int id))
            {
                Log.Error("Stored playerHeroList names a hero that is not a number (\"" + entry + "\"); skipped");
                continue;
            }
            var text = PlayerPrefs.GetString(PlayerStateFormat.HeroKeyPrefix + entry, PlayerStateFormat.DefaultHero(id));
            var hero = PlayerStateFormat.ParseHero(id, text);
            if (string.IsNullOrEmpty(hero.Skills)) hero.Skills = StartingSkills(hero.HeroId);
            if (!playerHeroDict.TryAdd(hero.HeroId, hero))
                Log.Error("Stored playerHeroList names hero " + hero.HeroId + " twice; the first is kept");
        }
    }

    void LoadFormations()
    {
        var fallback = Main.IsDesktopBuild ? PlayerStateFormat.DefaultDesktopFormation : PlayerStateFormat.DefaultFormation;
        var parts = PlayerPrefs.GetString(PlayerStateFormat.FormationKey, fallback).Split('|');
        for (int k = 0; k < parts.Length; k++)
            if (parts[k].Length > 0) playerFormationDict[k] = parts[k];
    }

    void LoadSkillBooks()
    {
        foreach (var entry in PlayerPrefs.GetString(PlayerStateFormat.SkillKey, PlayerStateFormat.DefaultSkillBooks).Split('|'))
        {
            if (entry.Length == 0) continue;
            if (PlayerStateFormat.TryInt(entry, out int id)) playerSkillist.Add(id);
            else Log.Error("Stored playerSkill holds a skill book that is not a number (\"" + entry + "\"); skipped");
        }
    }

    /// The skill-slot text a hero starts with: its Hero row's Skill.
    static string StartingSkills(int heroId)
    {
        var row = Config.GetHeroDataById(heroId);
        if (row == null) Log.Error("Hero " + heroId + " is not in the Hero table; it has no starting skills");
        return row?.Skill ?? "";
    }

    // ---- saving ----

    /// Skipped until the record is loaded, so an early save cannot overwrite the stored state with zeros.
    public void SavePlayerBaseInLocal()
    {
        if (playerBaseData.maxLevel < 101) return;
        PlayerPrefs.SetString(PlayerStateFormat.BaseKey, PlayerStateFormat.FormatBase(playerBaseData));
    }

    public void SavePlayerOneHeroInLocal(int heroid)
    {
        if (!playerHeroDict.TryGetValue(heroid, out var hero))
        {
            Log.Error("Hero " + heroid + " is not owned; nothing saved");
            return;
        }
        PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + PlayerStateFormat.Int(heroid), PlayerStateFormat.FormatHero(heroid, hero));
    }

    public void SavePlayerOneHeroLvExpInLocal(int heroid, int newLv, int newExp)
    {
        if (!playerHeroDict.TryGetValue(heroid, out var hero))
        {
            Log.Error("Hero " + heroid + " is not owned; level and experience not saved");
            return;
        }
        hero.HeroLv = newLv;
        hero.HeroExp = newExp;
        SavePlayerOneHeroInLocal(heroid);
    }

    public void SavePlayerHeroListInLocal() =>
        PlayerPrefs.SetString(PlayerStateFormat.HeroListKey, string.Join("|", playerHeroDict.Keys));

    public void SavePlayerSkillInLocal() =>
        PlayerPrefs.SetString(PlayerStateFormat.SkillKey, string.Join("|", playerSkillist));

    /// Writes the formations by position (a missing one as an empty entry), so each is read back
    /// at the position it was saved from, whatever order they were added in.
    public void SavePlayerFormationInLocal()
    {
        int last = playerFormationDict.Count == 0 ? -1 : playerFormationDict.Keys.Max();
        var byPosition = Enumerable.Range(0, last + 1).Select(k => playerFormationDict.TryGetValue(k, out var f) ? f : "");
        PlayerPrefs.SetString(PlayerStateFormat.FormationKey, string.Join("|", byPosition));
    }

    // ---- settling battles ----

    public void SaveAddMoneyPlayerBaseInLocal(int addMoney, int skillPoint, int feicui, bool addLevel)
    {
        AddResources(addMoney, skillPoint, feicui);
        if (addLevel)
        {
            playerBaseData.maxLevel += 1;
            PlayerPrefs.SetInt("playertili", Amount.Add(PlayerPrefs.GetInt("playertili", 10), 3));
        }
        SavePlayerBaseInLocal();
    }

    /// Game-mode progress only rises, and the endless level (1001) keeps none.
    public void SaveWanFaData(int levelType, int addMoney, int skillPoint, int feicui, int wujinId)
    {
        AddResources(addMoney, skillPoint, feicui);
        var b = playerBaseData;
        if (wujinId >= 1)
            switch (levelType)
            {
                case 1: if (wujinId > b.yaowangMaxLevel) b.yaowangMaxLevel = wujinId; break;
                case 2: if (wujinId > b.jingjiMaxLevel) b.jingjiMaxLevel = wujinId; break;
                case 3: if (wujinId > b.celuezhanMaxLevel) b.celuezhanMaxLevel = wujinId; break;
                case 4: if (wujinId != 1001 && wujinId > b.wujinMaxLevel) b.wujinMaxLevel = wujinId; break;
            }
        SavePlayerBaseInLocal();
    }

    void AddResources(int addMoney, int skillPoint, int feicui)
    {
        playerBaseData.money = Amount.Add(playerBaseData.money, addMoney);
        playerBaseData.skillPoint = Amount.Add(playerBaseData.skillPoint, skillPoint);
        playerBaseData.feicui = Amount.Add(playerBaseData.feicui, feicui);
    }

    // ---- heroes, skills, formations ----

    public void AddHeroLocal(int heroid)
    {
        playerHeroDict[heroid] = new PlayerHeroData
        {
            HeroId = heroid, HeroRank = 0, HeroLv = 1, HeroExp = 0, HeroEnergy = 120, MNum = 0,
            Equip = null, Skills = StartingSkills(heroid),
        };
        SavePlayerOneHeroInLocal(heroid);
        SavePlayerHeroListInLocal();
    }

    public void AddSkillBookLocal(int skillid)
    {
        playerSkillist.Add(skillid);
        SavePlayerSkillInLocal();
    }

    /// Rewrites slot skillIndex as skillid "+" skillLv; an index past the last slot changes nothing.
    public void ChangerPlayerSkillStr(PlayerHeroData _playerHeroData, int skillIndex, int skillid, int skillLv)
    {
        var slots = (_playerHeroData.Skills ?? "").Split('#');
        if (skillIndex >= 0 && skillIndex < slots.Length)
            slots[skillIndex] = PlayerStateFormat.Int(skillid) + "+" + PlayerStateFormat.Int(skillLv);
        _playerHeroData.Skills = string.Join("#", slots);
        SavePlayerOneHeroInLocal(_playerHeroData.HeroId);
    }

    public List<PlayerHeroData> GetCanAddHero(string nowFormation)
    {
        var inFormation = FormationIds(nowFormation).ToHashSet();
        return playerHeroDict.Values.Where(h => !inFormation.Contains(h.HeroId))
            .OrderByDescending(h => h.HeroLv).ThenByDescending(h => h.HeroId).ToList();
    }

    public List<int> GetPlayerSkillBookDataOutHave()
    {
        var carried = new HashSet<int>();
        foreach (var hero in playerHeroDict.Values)
        {
            if (string.IsNullOrEmpty(hero.Skills)) continue;
            foreach (var entry in hero.Skills.Split('#'))
            {
                int plus = entry.IndexOf('+');
                if (PlayerStateFormat.TryInt(plus < 0 ? entry : entry.Substring(0, plus), out int id)) carried.Add(id);
            }
        }
        return playerSkillist.Where(id => !carried.Contains(id)).ToList();
    }

    public int GetNowMaxHeroLv()
    {
        int max = 1;
        foreach (var hero in playerHeroDict.Values) max = Math.Max(max, hero.HeroLv);
        return max;
    }

    /// 1 below level 10, otherwise the highest level rounded down to a multiple of 10.
    public int GetNowMaxHeroEquipLv()
    {
        int m = GetNowMaxHeroLv();
        return m < 10 ? 1 : m - m % 10;
    }

    // ---- experience ----

    /// Gives experience to every hero of the formation in use ("formationSelect").
    public void addnowformationexp(int exp2)
    {
        int select = PlayerPrefs.GetInt("formationSelect", 0);
        if (!playerFormationDict.TryGetValue(select, out var formation))
        {
            Log.Error("Formation " + select + " does not exist; no experience given");
            return;
        }
        foreach (var id in FormationIds(formation)) AddHeroExpLocal(id, exp2);
    }

    /// The level-up rule: while the experience reaches the need of the hero's level (the EXP row of
    /// that level) and the level is below the rank's cap, pay the need and rise a level. At the cap
    /// the experience keeps growing and stays with the hero.
    public void AddHeroExpLocal(int heroId, int exp)
    {
        if (!playerHeroDict.TryGetValue(heroId, out var hero))
        {
            Log.Error("Hero " + heroId + " is not owned; no experience given");
            return;
        }
        var config = Config;
        var curve = config.GetEXPList();
        int cap = config.GetHeroMaxLevel(hero.HeroRank);
        long e = (long)hero.HeroExp + exp;
        int lv = hero.HeroLv;
        while (lv >= 1 && lv < cap && lv <= curve.Count && e >= curve[lv - 1].Exp)
        {
            e -= curve[lv - 1].Exp;
            lv++;
        }
        SavePlayerOneHeroLvExpInLocal(heroId, lv, Amount.Clamp(e));
    }

    /// The non-zero hero ids of a formation text, in slot order.
    static IEnumerable<int> FormationIds(string formation)
    {
        if (string.IsNullOrEmpty(formation)) yield break;
        foreach (var part in formation.Split('+'))
            if (PlayerStateFormat.TryInt(part, out int id) && id != 0) yield return id;
    }
}
