/*
 * Draws and changes the hero's six skill slots, which are stored as one text of id+level entries
 * joined by '#'. An id of -1 is a locked slot, 0 an open and empty one, and a skill id with level
 * 0 a locked slot that already names its skill. DrawSkillSlots turns each state into a cell whose
 * click opens the learn, skill or locked-slot panel. Each change made there goes through WriteSlot
 * and then showHeroinfo, which reads the record again and rebuilds the cells. Money or skill
 * points that go with a change are written in the same PlayerPrefs.WriteTogether block.
 */
using System.Globalization;

namespace Game.Hall.Heroes;

/// The hero view's six skill slots and their three panels: learn, skill (upgrade, reset, forget,
/// summon preview) and locked slot. Every slot change goes through the hero's slot text and is saved.
public sealed partial class HeroView
{
    const int OpeningUnit = 5000;

    /// Per slot: the hero level that opens it, the 5000-gold units a paid opening costs, and
    /// whether its skill panel offers a reset (otherwise a forget).
    static readonly (int needlevel, int needjuexingshi, bool resets)[] Slots =
    {
        (1, 0, true), (5, 0, false), (15, 1, false), (25, 1, true), (40, 2, false), (60, 2, true),
    };

    /// <summary>
    /// Cells in slot order, so the index is the slot number; rebuilt at each drawing, which makes a
    /// cell kept from before stale.
    /// </summary>
    public readonly List<SerializableKeyObject> skillKeyObjectsList = new();
    /// <summary>
    /// Cells of the learn panel, in the order of LearnCandidates; tutorial step 9 relies on that
    /// order.
    /// </summary>
    public readonly List<SerializableKeyObject> skillSelectsklist = new();
    /// <summary>
    /// The skill chosen in the learn panel; 0 means none, and Learn then does nothing.
    /// </summary>
    public int selectSkillid;

    static string Lang(string key) => GameServices.Config.GetLanguageByKey(key);

    /// Entry i of a slot text as id and level; a missing or unreadable entry reads as a locked slot.
    static (int id, int lv) SlotEntry(string text, int i)
    {
        // For "501+3#0+0", entry 0 gives (501, 3), entry 1 gives (0, 0) and entry 2, past the end,
        // gives (-1, 0). A null text gives (-1, 0) for every entry.
        var entries = (text ?? "").Split('#');
        if (i < entries.Length)
        {
            var f = entries[i].Split('+');
            if (f.Length == 2 && int.TryParse(f[0], out int id) && int.TryParse(f[1], out int lv)) return (id, lv);
        }
        return (-1, 0);
    }

    void DrawSkillSlots(Hero hero)
    {
        var k = view.Heroinfo;
        var grid = k.Object("skillgrid")?.transform;
        var template = k.Object("skilitem");
        UIToolsHelper.OnDestroy(grid);
        skillKeyObjectsList.Clear();
        // A hero not owned has no saved slots, so the table's starting skills are shown. Its level
        // is then 0, below each slot's need, so no tip lights and slot 1 is not opened on its
        // record.
        var text = Owned ? selectherData.Skills : hero.Skill;
        int level = selectherData.HeroLv;
        for (int i = 0; i < Slots.Length; i++)
        {
            var cell = Keys.MakeCell(template, grid);
            if (cell == null) return;
            skillKeyObjectsList.Add(cell);
            cell.Show("tips", false);
            var (id, lv) = SlotEntry(text, i);
            var (needlevel, units, _) = Slots[i];
            // The click handlers run after the loop, when i has moved on, so each needs its own
            // copy of the slot number.
            int slot = i;
            string lockText = string.Format(CultureInfo.InvariantCulture, "{0}级 解锁", needlevel);
            if (id == 0)
            {
                cell.Show("nohave", true);
                cell.Show("haveskill", false);
                cell.Show("haveskill_lock", false);
                cell.SetText("lvText", "");
                cell.OnClick("clickButton_Button", () =>
                {
                    if (Owned) SkillAddPanel(slot);
                    else GameServices.Tip("当前英雄未拥有");
                });
                continue;
            }
            if (id == -1)
            {
                cell.Show("nohave", true);
                cell.Show("haveskill_lock", true);
                cell.Show("haveskill", false);
                cell.SetText("lvText", lockText);
                if (i == 1 && level >= needlevel)
                {
                    // Slot 1 opens by itself once the hero reaches its level.
                    WriteSlot(1, 0, 0);
                    // The redraw runs this method again from the start and clears the cells made
                    // so far, so this pass must stop here. It does not repeat without end, because
                    // slot 1 now reads 0 instead of -1.
                    showHeroinfo(selectherData.HeroId);
                    return;
                }
                // Marks a slot whose level is reached, which only waits to be opened.
                cell.Show("tips", level >= needlevel);
                cell.OnClick("clickButton_Button", () => ShowSkillLockinfo(-1, needlevel, units, slot));
                continue;
            }
            var record = GameServices.Config.GetSkillsLvid(id, lv);
            if (record == null)
            {
                // The slot is drawn as empty but gets no click handler, so the unknown entry
                // cannot be overwritten from here; the other slots are still drawn.
                Log.Error("Skill slot " + i + " of hero " + hero.ID + " names skill " + id + " level " + lv + ", which has no Skills record");
                cell.Show("nohave", true);
                cell.Show("haveskill", false);
                cell.Show("haveskill_lock", false);
                cell.SetText("lvText", "");
                continue;
            }
            var atlas = GameServices.Atlas;
            cell.SetSprite("icon_Image", atlas.GetSprite(AtlasType.Skill, record.Icon));
            cell.SetSprite("type_Image", atlas.GetSkillTypeSprite(record.UseKind));
            cell.SetText("name_Text", record.Name);
            cell.Show("haveskill", true);
            cell.Show("haveskill_lock", false);
            cell.Show("nohave", false);
            // An entry such as 537+0 shows its skill under the lock; a paid opening then writes it
            // at level 1.
            if (lv < 1)
            {
                cell.Show("haveskill_lock", true);
                cell.SetText("lvText", lockText);
                cell.Show("tips", level >= needlevel);
                cell.OnClick("clickButton_Button", () => ShowSkillLockinfo(id, needlevel, units, slot));
                continue;
            }
            cell.SetText("lvText", string.Format(CultureInfo.InvariantCulture, "等级 {0}", lv));
            cell.OnClick("clickButton_Button", () =>
            {
                // For a hero not owned the click leads to the locked-slot panel, which describes
                // the skill and hides its opening button.
                if (Owned) HeroNowSkillUpShowPanel(slot, record, selectherData);
                else ShowSkillLockinfo(id, needlevel, units, slot);
            });
        }
    }

    /// Shows a slot's effect for half a second (wall clock) on its newly drawn cell.
    void PlaySlotEffect(int slot, string effect)
    {
        // The list can hold fewer than six cells, as drawing stops when a cell cannot be made.
        if (slot < 0 || slot >= skillKeyObjectsList.Count) return;
        var cell = skillKeyObjectsList[slot];
        var fx = cell.Object(effect);
        if (fx == null) return;
        fx.SetActive(true);
        cell.Get<ParticleSystem>(effect + "_ParticleSystem")?.Play();
        // Another redraw within the half second replaces the cells, so the delayed call must check
        // that the effect object still exists.
        TimeHelper.Instance.Invoke(() => { if (fx.Alive()) fx.SetActive(false); }, 0.5f);
    }

    /// A stored text with fewer than six entries (a damaged record) is first filled up with the
    /// locked slots it is drawn with: a write past its end would be dropped, leaving slot 1 to open
    /// itself on every drawing without end and a paid opening to take the gold for nothing.
    void WriteSlot(int slot, int id, int lv)
    {
        // "501+3#309+2" has two entries and gets four times -1+0 appended. An empty text still
        // splits into one blank entry, so five are added and the blank one keeps reading as
        // locked.
        var entries = (selectherData.Skills ?? "").Split('#');
        if (entries.Length < Slots.Length)
            selectherData.Skills = string.Join("#", entries.Concat(Enumerable.Repeat("-1+0", Slots.Length - entries.Length)));
        GameServices.Player.ChangerPlayerSkillStr(selectherData, slot, id, lv);
    }

    /// The owned skill books no owned hero carries, highest quality first.
    static List<int> LearnCandidates()
    {
        // Books without a level 1 record are dropped first, since the sort and the learn panel
        // read that record unchecked. The sort is stable, so books of equal quality keep their
        // order between calls.
        var config = GameServices.Config;
        return GameServices.Player.GetPlayerSkillBookDataOutHave()
            .Where(id => config.GetSkillsLvid(id, 1) != null)
            .OrderByDescending(id => config.GetSkillsLvid(id, 1).Quality).ToList();
    }

    // ---- learn panel ----

    public void SkillAddPanel(int index)
    {
        var p = view.HeroAddskill;
        if (p == null) return;
        UIToolsHelper.SetGoActive(p.gameObject, true);
        // Clears the choice of an earlier opening, which the confirm button would otherwise write
        // into this slot.
        selectSkillid = 0;
        p.Show("Skillinfo", false);
        p.OnClick("quxiao_Button", () => UIToolsHelper.SetGoActive(p.gameObject, false));
        p.OnClick("queding_Button", () => Learn(index));
        skillSelectsklist.Clear();
        var list = p.Object("addskill_list")?.transform;
        UIToolsHelper.OnDestroy(list);
        var atlas = GameServices.Atlas;
        var candidates = LearnCandidates();
        // A player far into the game owns more books than the panel shows at once.
        Keys.FitRows(list, candidates.Count);
        foreach (var id in candidates)
        {
            var record = GameServices.Config.GetSkillsLvid(id, 1);
            var cell = Keys.MakeCell(p.Object("skillitem"), list);
            if (cell == null) return;
            skillSelectsklist.Add(cell);
            cell.SetSprite("icon_Image", atlas.GetSprite(AtlasType.Skill, record.Icon));
            cell.SetSprite("type_Image", atlas.GetSkillTypeSprite(record.UseKind));
            cell.SetSprite("pinzhi_Image", atlas.GetPinzhiSprite(record.Quality));
            cell.SetText("name_Text", record.Name);
            cell.Show("select", false);
            cell.OnClick("clickButton_Button", () => SelectToLearn(cell, record));
        }
    }

    /// <summary>
    /// The mark is taken off every cell before it is set on this one, so a single cell stays
    /// marked. The choice is only remembered here; nothing is stored until Learn.
    /// </summary>
    void SelectToLearn(SerializableKeyObject cell, Skills record)
    {
        var p = view.HeroAddskill;
        foreach (var c in skillSelectsklist) c.Show("select", false);
        cell.Show("select", true);
        p.Show("Skillinfo", true);
        p.SetText("Skillinfo_des_Text", record.Detail);
        p.SetSprite("Skillinfo_pinzhi_Image", GameServices.Atlas.GetPinzhiSprite(record.Quality));
        p.SetText("skillname_Text", record.Name);
        p.SetText("type_Text", GameServices.Config.GetSkillTyeText(record.UseKind));
        selectSkillid = record.ID;
    }

    /// <summary>
    /// Puts the chosen skill in the slot at level 1, at no cost in skill points or gold.
    /// </summary>
    void Learn(int index)
    {
        if (selectSkillid == 0) return;
        WriteSlot(index, selectSkillid, 1);
        UIToolsHelper.SetGoActive(view.HeroAddskill?.gameObject, false);
        showHeroinfo(selectherData.HeroId);
        // Comes after showHeroinfo, which replaces the cells: an effect started earlier would
        // vanish with the old one.
        PlaySlotEffect(index, "SkillStudyVfx");
    }

    // ---- skill panel ----

    public void HeroNowSkillUpShowPanel(int skillIndex, Skills _SkillData, PlayerHeroData _playerHeroData)
    {
        var p = view.Skilup;
        var config = GameServices.Config;
        var atlas = GameServices.Atlas;
        var cur = config.GetSkillsLvid(_SkillData.ID, _SkillData.Level);
        if (p == null || cur == null) return;
        // Null at the top level: the panel then shows the full mark and a cost of 0, and Upgrade
        // refuses.
        var next = config.GetSkillsLvid(cur.ID, cur.Level + 1);
        UIToolsHelper.SetGoActive(p.gameObject, true);
        p.Show("zahohuanwu", false);
        p.OnClick("closeButton", () => UIToolsHelper.SetGoActive(p.gameObject, false));
        p.Show("zhaohuan_Button", cur.UseKind == 6);
        p.OnClick("zhaohuan_Button", () => SummonPreview(cur));
        // Slots 0, 3 and 5 offer a reset to level 1, slots 1, 2 and 4 a forget that empties them;
        // one of the two buttons shows at a time.
        bool resets = Slots[skillIndex].resets;
        p.Show("CZBtn_Button", resets);
        p.Show("YwBtn_Button", !resets);
        if (next != null)
        {
            p.SetText("uplv_Text", Num(next.Level));
            // The price of the next level stands in the current level's record, and Upgrade
            // charges that same field.
            p.SetText("skillupnum_Text", Num(cur.LearnCost));
            p.SetText("updes_Text", next.Detail);
        }
        else
        {
            p.SetText("uplv_Text", "满");
            p.SetText("skillupnum_Text", "0");
            p.SetText("updes_Text", "技能等级已满");
        }
        p.SetText("des_Text", cur.Detail);
        p.SetText("nowlv_Text", Num(cur.Level));
        p.SetSprite("icon_Image", atlas.GetSprite(AtlasType.Skill, cur.Icon));
        p.SetSprite("type_Image", atlas.GetSkillTypeSprite(cur.UseKind));
        p.SetSprite("Skillinfo_pinzhi_Image", atlas.GetPinzhiSprite(cur.Quality));
        p.SetText("name_Text", cur.Name);
        p.SetText("type_Text", config.GetSkillTyeText(cur.UseKind));
        p.SetText("skillpoint_Text", Num(GameServices.Player.GetPlayerBaseData().skillPoint));
        // The three handlers keep the records read at this opening. AfterSkillChange closes the
        // panel once a change is made, so the next change starts from the new level.
        p.OnClick("UPbtn_Button", () => Upgrade(skillIndex, cur, next));
        p.OnClick("CZBtn_Button", () => Reset(skillIndex, cur));
        p.OnClick("YwBtn_Button", () => Forget(skillIndex, cur));
    }

    void Upgrade(int slot, Skills cur, Skills next)
    {
        var player = GameServices.Player;
        var wallet = player.GetPlayerBaseData();
        if (next == null)
        {
            GameServices.TipKey("LevelUpMax");
            return;
        }
        // Points equal to the cost are enough and leave 0. Both refusals come before anything is
        // written.
        if (wallet.skillPoint < cur.LearnCost)
        {
            GameServices.TipKey("SkillPoint_error");
            return;
        }
        // The new level and its skill points are stored as one, as a paid slot opening is.
        using (PlayerPrefs.WriteTogether())
        {
            WriteSlot(slot, cur.ID, cur.Level + 1);
            wallet.skillPoint -= cur.LearnCost;
            player.SavePlayerBaseInLocal();
        }
        AfterSkillChange(slot, "SkillUpVfx");
        GameServices.TipKey("SkillUpOk");
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
    }

    void Reset(int slot, Skills cur)
    {
        // A reset leads back to level 1, so a skill at level 1 has nothing to give back.
        if (cur.Level < 2)
        {
            GameServices.Tip("当前技能未升级");
            return;
        }
        // The reset keeps the skill's id and sets level 1; the points named in the question are
        // the ones Repay returns.
        GameServices.Confirm(Lang("SkillForget_Error2").Replace("{0}", Num(cur.Repay)), () => Repay(slot, cur, cur.ID, 1));
    }

    /// <summary>
    /// Writes 0+0, which leaves the slot open for another skill; -1 would lock it again.
    /// </summary>
    void Forget(int slot, Skills cur) =>
        GameServices.Confirm(Lang("SkillForget_Error").Replace("{0}", Num(cur.Repay)), () => Repay(slot, cur, 0, 0));

    /// A confirmed reset or forget: the skill points of the level come back, the slot takes the new entry.
    void Repay(int slot, Skills cur, int id, int lv)
    {
        var player = GameServices.Player;
        var wallet = player.GetPlayerBaseData();
        // Repaid with the slot's new entry as one: a game ended between the two would repay the
        // level again at the next reset.
        using (PlayerPrefs.WriteTogether())
        {
            wallet.skillPoint = Amount.Add(wallet.skillPoint, cur.Repay);
            player.SavePlayerBaseInLocal();
            WriteSlot(slot, id, lv);
        }
        AfterSkillChange(slot, "SkillForgetVfx");
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
    }

    /// <summary>
    /// Runs after the slot is stored. The order matters: the redraw builds new cells from the
    /// changed record, and the effect needs the new cell.
    /// </summary>
    void AfterSkillChange(int slot, string effect)
    {
        UIToolsHelper.SetGoActive(view.Skilup?.gameObject, false);
        showHeroinfo(selectherData.HeroId);
        PlaySlotEffect(slot, effect);
    }

    /// The stats of the unit a summon skill calls, and its own skills.
    void SummonPreview(Skills cur)
    {
        var box = view.Skilup.Panel("zahohuanwu");
        var config = GameServices.Config;
        // A summon skill carries the unit's hero id in BuffID, so the unit's figures come from the
        // Hero table, without ranks, levels or equipment.
        var unit = config.GetHeroDataById(cur.BuffID);
        if (box == null || unit == null)
        {
            Log.Error("Summon skill " + cur.ID + " names unit " + cur.BuffID + ", which has no Hero record");
            return;
        }
        UIToolsHelper.SetGoActive(box.gameObject, true);
        box.OnClick("closeButton", () => UIToolsHelper.SetGoActive(box.gameObject, false));
        box.SetText("atk_num_Text", Num(unit.Atk));
        box.SetText("hp_num_Text", Num(unit.Hp));
        box.SetText("def_num_Text", Num(unit.Def));
        box.SetText("hudun_num_Text", Num(unit.SHP));
        box.SetText("shecheng_num_Text", Num(unit.Range));
        box.SetText("ap_num_Text", Num(unit.Ap));
        box.SetText("name_Text", unit.Name);
        // AtkCd counts tenths of a second: 12 shows as 1.2, while 1 would give 0.1 and is raised
        // to the floor of 0.2.
        box.SetText("gongsu_num_Text", Math.Max(0.2f, (float)unit.AtkCd / 10f).ToString("0.0", CultureInfo.InvariantCulture));
        if (unit.Skill == "0" || string.IsNullOrEmpty(unit.Skill)) return;
        var des = new System.Text.StringBuilder();
        foreach (var entry in unit.Skill.Split('#'))
        {
            var f = entry.Split('+');
            // An entry that is not two numbers joined by '+', or that names no record, is left out
            // and the rest are still listed.
            var record = f.Length == 2 && int.TryParse(f[0], out int id) && int.TryParse(f[1], out int lv) ? config.GetSkillsLvid(id, lv) : null;
            if (record != null) des.Append('\n').Append(record.Name).Append(':').Append(record.Detail);
        }
        box.SetText("des_Text", des.ToString());
    }

    // ---- locked-slot panel ----

    public void ShowSkillLockinfo(int skillid, int needlv, int needcailiaonum, int index)
    {
        var p = view.showSkillinfo;
        if (p == null) return;
        var atlas = GameServices.Atlas;
        UIToolsHelper.SetGoActive(p.gameObject, true);
        p.OnClick("closeButton", () => UIToolsHelper.SetGoActive(p.gameObject, false));
        // Read at level 1 because that is the level an opening gives. With -1, or a skill that has
        // no such record, the panel describes a plain free slot.
        var record = skillid == -1 ? null : GameServices.Config.GetSkillsLvid(skillid, 1);
        if (record == null)
        {
            var clear = atlas.GetResSprite("img_touming");
            p.SetText("name_Text", "技能槽");
            p.SetText("des_Text", "技能槽可以自由学习技能");
            p.SetSprite("icon_Image", clear);
            p.SetSprite("type_Image", clear);
            p.SetSprite("pinzhi_Image", clear);
        }
        else
        {
            p.SetText("name_Text", record.Name);
            p.SetSprite("icon_Image", atlas.GetSprite(AtlasType.Skill, record.Icon));
            p.SetSprite("type_Image", atlas.GetSkillTypeSprite(record.UseKind));
            p.SetSprite("pinzhi_Image", atlas.GetPinzhiSprite(record.Quality));
            p.SetText("des_Text", record.Detail);
        }
        p.SetText("lvnum_Text", Num(needlv));
        // Slot 4 needs 2 units and costs 10000. Slots with 0 units cost nothing, and neither a
        // price nor an opening button is shown for them.
        int cost = OpeningUnit * needcailiaonum;
        p.Show("lockgem", needcailiaonum > 0);
        p.SetText("gemnum_Text", Num(cost));
        p.Show("jiesuoBtn_Button", needcailiaonum > 0 && Owned);
        p.OnClick("jiesuoBtn_Button", () =>
        {
            // The wallet is read at each press, not when the panel opens. The checks run from
            // ownership through level to gold, so the player hears of the first need not met; gold
            // equal to the cost is enough.
            var wallet = GameServices.Player.GetPlayerBaseData();
            if (!Owned) GameServices.TipKey("HeroNot_Error");
            else if (selectherData.HeroLv < needlv) GameServices.TipKey("HeroLvNot_Error");
            else if (wallet.money < cost) GameServices.TipKey("MoneyNotEnough_error");
            else GameServices.Confirm(string.Format(CultureInfo.InvariantCulture, "是否花费{0}元宝解锁", cost), () => OpenSlot(skillid, index, cost));
        });
    }

    void OpenSlot(int skillid, int index, int cost)
    {
        var player = GameServices.Player;
        var wallet = player.GetPlayerBaseData();
        // Runs only once the question is answered, so the gold is checked again as it stands at
        // that moment.
        if (wallet.money < cost)
        {
            GameServices.TipKey("MoneyNotEnough_error");
            return;
        }
        using (PlayerPrefs.WriteTogether())
        {
            // A plain slot becomes 0+0, open and empty; one that names its skill starts it at
            // level 1. Slot and price are written together, so neither is kept without the other.
            if (skillid == -1) WriteSlot(index, 0, 0);
            else WriteSlot(index, skillid, 1);
            wallet.money -= cost;
            player.SavePlayerBaseInLocal();
        }
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        UIToolsHelper.SetGoActive(view.showSkillinfo?.gameObject, false);
        showHeroinfo(selectherData.HeroId);
    }

    // ---- tutorial ----

    /// Steps 8 to 10: open the learn panel for slot 1, choose its first skill, learn it.
    public void newPlayerGuideSelectEvent(int GuideStep)
    {
        switch (GuideStep)
        {
            case 8:
                SkillAddPanel(1);
                GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, 9);
                break;
            case 9:
            {
                // With no candidate this gives 0 and nothing is selected, though step 10 is still
                // announced. The first cell belongs to the first candidate, as the panel was
                // filled from the same ordered list.
                var first = LearnCandidates().FirstOrDefault();
                if (skillSelectsklist.Count > 0 && first != 0) SelectToLearn(skillSelectsklist[0], GameServices.Config.GetSkillsLvid(first, 1));
                GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, 10);
                break;
            }
            case 10:
                // Learns what step 9 selected into slot 1, the slot step 8 opened the panel for;
                // with nothing selected, Learn returns at once.
                Learn(1);
                break;
        }
    }
}
