using System.Globalization;

namespace Game.Hall.Heroes;

/// The skill book: every skill whose level-1 record has quality 3 to 5, owned or locked, in a
/// recycling grid, and the skill draws. A new skill book joins the player's books; a known one
/// turns into 20, 30 or 40 skill points by its quality.
public sealed class SkillBookView : CardBookView<SkillBookPanelView>
{
    /// The chosen skill, remembered by id: grid cells are recycled as the list scrolls.
    public int selectedSkillId;
    public List<int> _playerSkillBookList = new();
    public readonly List<Skills> _SkillBookDataList = new();
    public readonly List<Skills> skillsChoukaList = new();
    // Cells whose click is bound: once per cell, reading the record the cell shows when pressed,
    // since scrolling binds the cells again a row at a time.
    readonly HashSet<GridItem> _clickBound = new();
    /// The next press of the description toggle shows the highest-level text.
    public bool ismax = true;

    protected override string CounterKey => "freeadSkill";
    protected override int VideoFromLevel => 15;
    protected override AdEnum RewardKind => AdEnum.AdChouSkill;

    public static int ConvertedPoints(int quality) => quality switch { 3 => 20, 4 => 30, 5 => 40, _ => 0 };

    public override void OnInit()
    {
        view.skill_list?.Init();
        base.OnInit();
    }

    public override void OnShow()
    {
        base.OnShow();
        UIToolsHelper.SetListener(view.chakan_Button, ToggleDescription);
    }

    protected override void DrawCards(int type)
    {
        var config = GameServices.Config;
        skillsChoukaList.Clear();
        for (int k = 0; k < Cards; k++)
        {
            var card = config.GetSkillCardsDataByQuality(1, ForcedQuality(type, k));
            if (card != null) skillsChoukaList.Add(card);
        }
        ShowChouKaAntioma(skillsChoukaList);
    }

    /// Known books are converted and their points added once, after the whole draw; the new
    /// books and the points are stored as one.
    public void ShowChouKaAntioma(List<Skills> cards)
    {
        var player = GameServices.Player;
        var owned = player.GetPlayerSkillBookList();
        int points = 0;
        var shown = new List<SkillChouKa>();
        using var together = PlayerPrefs.WriteTogether();
        foreach (var card in cards)
        {
            bool known = owned.Contains(card.ID);
            if (known) points += ConvertedPoints(card.Quality);
            else player.AddSkillBookLocal(card.ID);
            shown.Add(new SkillChouKa { skill = card, SkillZhuanHuan = known });
        }
        ShowHeroCardPanel(shown);
        var wallet = player.GetPlayerBaseData();
        wallet.skillPoint = Amount.Add(wallet.skillPoint, points);
        player.SavePlayerBaseInLocal();
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        ShowSkillGrid();
        isAniover = true;
    }

    public void ShowHeroCardPanel(List<SkillChouKa> cards)
    {
        var atlas = GameServices.Atlas;
        ShowResult(cards, "card_skill", (cell, card) =>
        {
            var skill = card.skill;
            cell.SetSprite("icon_Image", atlas.GetSprite(AtlasType.Skill, skill.Icon));
            cell.SetSprite("type_Image", atlas.GetSkillTypeSprite(skill.UseKind));
            cell.SetSprite("pinzhi_Image", atlas.GetPinzhiSprite(skill.Quality));
            cell.SetText("name_Text", skill.Name);
            cell.Show("fivestar", skill.Quality == 5);
            cell.Show("ZhuanHuanMask", card.SkillZhuanHuan);
            if (card.SkillZhuanHuan) cell.SetText("ZhuanHuan_Num", ConvertedPoints(skill.Quality).ToString(CultureInfo.InvariantCulture));
        });
    }

    protected override void ShowList() => ShowSkillGrid();

    public void ShowSkillGrid()
    {
        _SkillBookDataList.Clear();
        foreach (var levels in GameServices.Config.GetSkillIDList().Values)
            if (levels.Count > 0 && levels[0].Quality is >= 3 and <= 5) _SkillBookDataList.Add(levels[0]);
        var sorted = _SkillBookDataList.OrderByDescending(s => s.Quality).ToList();
        _SkillBookDataList.Clear();
        _SkillBookDataList.AddRange(sorted);
        _playerSkillBookList = GameServices.Player.GetPlayerSkillBookList();
        UIToolsHelper.SetGoActive(view.Skillinfo?.gameObject, false);
        var grid = view.skill_list;
        if (grid == null) return;
        _clickBound.RemoveWhere(static item => !item.rectTransform.Alive());
        grid.OnItemShow = RefreshSkillBookObj;
        grid.itemCount = _SkillBookDataList.Count;
    }

    public void RefreshSkillBookObj(GridItem item)
    {
        if (item.index < 0 || item.index >= _SkillBookDataList.Count) return;
        var record = _SkillBookDataList[item.index];
        var cell = item.itemData;
        var atlas = GameServices.Atlas;
        cell.Show("lockgo", !_playerSkillBookList.Contains(record.ID));
        cell.Show("select", record.ID == selectedSkillId);
        cell.SetText("name_Text", record.Name);
        cell.SetSprite("type_Image", atlas.GetSkillTypeSprite(record.UseKind));
        cell.SetSprite("icon_Image", atlas.GetSprite(AtlasType.Skill, record.Icon));
        cell.SetSprite("pinzhi_Image", atlas.GetPinzhiSprite(record.Quality));
        if (_clickBound.Add(item)) BindClick(item);
    }

    // Apart from the binding above, whose every call would otherwise make the lambda's capture.
    void BindClick(GridItem item) => item.itemData.OnClick("clickButton_Button", () => SelectShown(item));

    void SelectShown(GridItem item)
    {
        if (item.index >= 0 && item.index < _SkillBookDataList.Count) Select(_SkillBookDataList[item.index]);
    }

    void Select(Skills record)
    {
        selectedSkillId = record.ID;
        foreach (var bound in view.skill_list.items)
            if (bound.index >= 0 && bound.index < _SkillBookDataList.Count)
                bound.itemData.Show("select", _SkillBookDataList[bound.index].ID == selectedSkillId);
        var info = view.Skillinfo;
        UIToolsHelper.SetGoActive(info?.gameObject, true);
        info.SetText("Skillinfo_des_Text", record.Detail);
        info.SetSprite("Skillinfo_pinzhi_Image", GameServices.Atlas.GetPinzhiSprite(record.Quality));
        info.SetText("skillname_Text", record.Name);
        info.SetText("type_Text", GameServices.Config.GetSkillTyeText(record.UseKind));
    }

    /// Alternates the info box between the highest-level and the level-1 description.
    void ToggleDescription()
    {
        var record = selectedSkillId == 0 ? null : GameServices.Config.GetSkillsLvid(selectedSkillId, 1);
        if (record == null) return;
        var config = GameServices.Config;
        var info = view.Skillinfo;
        if (ismax)
        {
            info.SetText("SkillUpName_Text", config.GetLanguageByKey("OneProperty"));
            info.SetText("Skillinfo_des_Text", record.MaxDetail);
        }
        else
        {
            info.SetText("SkillUpName_Text", config.GetLanguageByKey("MaxProperty"));
            info.SetText("Skillinfo_des_Text", record.Detail);
        }
        ismax = !ismax;
    }
}
