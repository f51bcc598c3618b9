/*
 * Plays battles frame by frame and checks what perks, bonds and abilities do to towers, creeps,
 * resources and the panels on screen. A test logs in and launches a level, closes the opening tip,
 * places towers with DragTower, then buys a perk by pointer or straight through PerkManager and
 * compares values read before and after. Steps need game time between them, because building,
 * upgrading and bond changes are finished by the frame loop. Managers are reached through static
 * members, so a launched battle has to exist before they are used. Handlers added to the static
 * Velk events are removed in finally blocks, so that they don't outlive their test.
 */
using Game.Tests.BattleFlow;

namespace Game.Tests.Battle.Perks;

/// Perks, bonds, the avatar perk and abilities in real battles of level 101.
public class PerkBattleTests : BattleTest
{
    /// Logs in, gives the player the heroes of the formation and launches level 101 with it.
    void Open(params int[] formation) => OpenLevel(101, formation);

    /// <summary>
    /// The order matters: the player data is read after the login, and the formation is saved
    /// before the launch so that the battle starts with it.
    /// </summary>
    void OpenLevel(int level, params int[] formation)
    {
        Login();
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        // Heroes the player already has are skipped, so a formation may name them too.
        foreach (var hero in formation)
            if (player.GetPlayerHeroById(hero) == null) player.AddHeroLocal(hero);
        // With no heroes given, the saved formation stays as the login left it.
        if (formation.Length > 0)
        {
            // The slots are padded with zeros to six: 101 and 102 become "101+102+0+0+0+0". More
            // than six heroes would make the repeat count negative and throw.
            player.GetPlayerFormationData()[0] = string.Join("+", formation.Concat(Enumerable.Repeat(0, 6 - formation.Length)));
            player.SavePlayerFormationInLocal();
        }
        Launch(level);
    }

    /// <summary>
    /// Presses the centre of the button's screen rectangle through the pointer, then runs two
    /// frames so the press is handled before the caller looks at the result.
    /// </summary>
    void Click(UIButton button)
    {
        H.Click(button.rootObj.GetComponent<RectTransform>().GetScreenRect().center);
        H.RunFrames(2);
    }

    /// <summary>
    /// Runs the battle for a span of game time, or less if the game ends first, so a caller can't
    /// take the full span for granted.
    /// </summary>
    void Play(float seconds)
    {
        float end = Time.time + seconds;
        while (Time.time < end && !GameControl.IsGameOver())
        {
            H.Step();
            // Game time stands still at a time scale of 0 and the loop would not reach its end, so
            // a pause is lifted unless the perk screen holds it.
            if (Time.timeScale == 0 && !UIPerkScreen.IsOpen()) Time.timeScale = 1;
        }
    }

    /// <summary>
    /// Waits for the perk screen to open by itself, buys the one perk on offer and compares damage
    /// around the purchase.
    /// </summary>
    [Fact]
    public void A_perk_bought_on_the_pick_wave_raises_the_towers_and_not_the_creeps()
    {
        Open();
        CloseTip();
        var tower = DragTower(1, "Maze", 10, 1);
        Assert.NotNull(tower);
        // Only the forge is on offer, so the pick is known.
        foreach (var p in PerkManager.GetPerkList()) p.isShowInShop = p.iconStr != "duanzao";
        Assert.True(H.RunUntil(() =>
        {
            // A pause from anything but the perk screen is lifted, or the wave that opens the
            // screen would not come.
            if (Time.timeScale == 0 && !UIPerkScreen.IsOpen()) Time.timeScale = 1;
            return UIPerkScreen.IsOpen();
        }, 20000));
        H.RunSeconds(0.5);
        // Read with the screen already open, so that the purchase is the one step between the two
        // readings.
        float before = tower.GetDamageMin();
        // The field may be empty at this moment. The creep's damage is then taken as 0 and its
        // check below is skipped.
        var creep = SpawnManager.GetActiveUnitList().FirstOrDefault();
        float creepBefore = creep?.GetDamageMin() ?? 0;
        var screen = UIPerkScreen.instance;
        Assert.Equal("duanzao", PerkManager.GetPerk(screen.itemList[0].linkedPerkIdx).iconStr);
        Click(screen.buttonPurchase);
        // The perk adds a flat 10 to the lower damage bound, not a share of it.
        Assert.Equal(before + 10, tower.GetDamageMin());
        if (creep != null) Assert.Equal(creepBefore, creep.GetDamageMin());
        Assert.Contains(screen.itemList[0].linkedPerkIdx, PerkManager.instance.purchasedPrefabIDList);
    }

    /// Offers only the perk of that icon key and buys it through the wave bar's perk button.
    void BuyByPointer(string iconStr)
    {
        // The flag works against its name here: true keeps a perk out of the offer, so it is set
        // on all but the wanted one. A second call sets the flags anew.
        foreach (var p in PerkManager.GetPerkList()) p.isShowInShop = p.iconStr != iconStr;
        Click(UnityObject<UIHUDButton>().buttonPerk);
        H.RunSeconds(0.5);
        var screen = UIPerkScreen.instance;
        Assert.True(UIPerkScreen.IsOpen());
        // Makes sure the pick is the wanted perk before it is paid for, so that a wrong offer
        // fails here and not in the caller's checks.
        Assert.Equal(iconStr, PerkManager.GetPerk(screen.itemList[0].linkedPerkIdx).iconStr);
        Click(screen.buttonPurchase);
        H.RunSeconds(0.5);
        // A purchase closes the screen. Callers rely on this, since an open perk screen would keep
        // the battle paused.
        Assert.False(UIPerkScreen.IsOpen());
    }

    [Fact]
    public void After_the_building_discount_a_tower_shows_its_upgrade_arrow_once_the_cheaper_level_can_be_paid()
    {
        OpenLevel(106);
        CloseTip();
        // The spell tower has no branches: its arrow is priced by its next level.
        var tower = DragTower(3, "Maze", 10, 1);
        Assert.NotNull(tower);
        H.RunSeconds(3);
        Assert.False(tower.InConstruction());
        // 110 gold: the next level's 130 cannot be paid, its 104 after the discount of a fifth can.
        RscManager.SpendRsc(new List<float> { RscManager.GetResourceList()[0] - 110, 0 });
        // Single throws unless exactly one overlay item belongs to the tower.
        var bar = BattleManager.instance.uiOverlayHP.overlayItemList.Single(i => i.unit == tower);
        H.RunSeconds(0.5);
        Assert.False(bar.upImage.gameObject.activeSelf);
        BuyByPointer("jianzaoxue");
        // The discount applies to both resources: 130 gold less a fifth is 104, and the 12 of the
        // second resource is what remains of 15.
        Assert.Equal(new List<float> { 104, 12 }, tower.GetUpgradeCost(0));
        // The perk itself took no gold, so the arrow comes on through the lower price and not
        // through a change in what is held.
        Assert.Equal(110, RscManager.GetResourceList()[0]);
        Assert.True(bar.upImage.gameObject.activeSelf);
    }

    /// The copper mine's branch waits for its perk, its next level does not: the arrow marks the
    /// level the panel offers, then nothing at the last level, then the branch once it is unlocked.
    [Fact]
    public void A_copper_mine_shows_its_upgrade_arrow_for_its_next_level_and_for_its_branch_once_unlocked()
    {
        Open();
        CloseTip();
        // Enough of both resources that the price can't be what hides the arrow in the checks
        // below.
        RscManager.GainRsc(new List<float> { 2000, 200 }, _GainType.Generic);
        var mine = DragTower(7, "Maze", 10, 1);
        Assert.NotNull(mine);
        Play(3);
        Assert.False(mine.InConstruction());
        var bar = BattleManager.instance.uiOverlayHP.overlayItemList.Single(i => i.unit == mine);
        // Upgrade type 0 stands for the next level and 1 for a branch, as the second reading after
        // the upgrade shows.
        Assert.Equal(0, mine.GetUpgradeType());
        Assert.True(mine.ReadyForUpgrade(0));
        // The arrow is redrawn by the frame loop, so some game time passes before it is read.
        Play(0.5f);
        Assert.True(bar.upImage.gameObject.activeSelf);

        Assert.True(mine.Upgrade(0));
        Play(3);
        Assert.False(mine.InConstruction());
        Assert.Equal(1, mine.GetUpgradeType());
        // At its last level the mine has just the branch left, and that is still locked, so it is
        // not ready although the resources would do.
        Assert.False(mine.ReadyForUpgrade(0));
        Play(0.5f);
        Assert.False(bar.upImage.gameObject.activeSelf);

        BuyByPointer("minsheng");
        Assert.True(mine.ReadyForUpgrade(0));
        Play(0.5f);
        Assert.True(bar.upImage.gameObject.activeSelf);
    }

    /// A hero's spirit-stone price of 24 less a fifth is 19.2: the button shows 19, the spend takes
    /// 19, and holding exactly what the button shows pays the upgrade.
    [Fact]
    public void After_the_building_discount_holding_what_the_upgrade_button_shows_pays_the_upgrade()
    {
        Open(110);
        CloseTip();
        var hero = DragTower(110, "Maze", 10, 1);
        Assert.NotNull(hero);
        H.RunSeconds(3);
        Assert.False(hero.InConstruction());
        BuyByPointer("jianzaoxue");
        // The amounts are written straight into the returned list, so the test depends on it being
        // the manager's own list and not a copy.
        var held = RscManager.GetResourceList();
        (held[0], held[1]) = (244, 19);

        H.Click(ScreenOf(hero.GetPos()));
        H.RunFrames(3);
        var panel = UITowerSelect.instance;
        Assert.True(UITowerSelect.IsShowing());
        var upgrade = panel.upgradeButtons[0];
        // The labels show the whole numbers that are charged, which is why the holdings were set
        // to exactly these.
        Assert.Equal(("244", "19"), (upgrade.label.text, upgrade.label2.text));
        var popups = new List<string>();
        // A refused upgrade would announce itself by a popup, so the messages are collected during
        // the press and must stay empty.
        Velk.onPopupMessageE += popups.Add;
        try { Click(upgrade); }
        finally { Velk.onPopupMessageE -= popups.Add; }
        Assert.Empty(popups);
        Assert.False(UITowerSelect.IsShowing());
        // The upgrade takes game time, so either state proves it began: still under way, or
        // already at level 1.
        Assert.True(hero.isUpgrading || hero.level == 1);
        // Both holdings end at exactly zero: 244 - 244 and 19 - 19. Charging the unrounded 19.2,
        // or rounding it up to 20, would not fit.
        Assert.Equal(new[] { 0, 0 }, RscManager.GetResourceList().Take(2));
    }

    /// What the open panel shows of its upgrades: each button's state and prices.
    static string UpgradeButtons(UITowerSelect panel) => string.Join(" | ", panel.upgradeButtons.Select(b =>
        b.rootObj.activeSelf ? b.label.text + "/" + (b.label2.gameObject.activeSelf ? b.label2.text : "") : "hidden"));

    /// The perk button stays pressable over a tower's panel: a perk bought there that changes the
    /// tower's prices or unlocks its branch shows on the panel at once, as on a fresh opening, so
    /// the price pressed is the price paid. A gold mine at its last level waits for its branch.
    [Theory]
    [InlineData("jianzaoxue", 1, false)]
    [InlineData("minsheng", 7, true)]
    public void A_perk_bought_over_a_tower_s_panel_redraws_its_upgrades(string perk, int towerID, bool atLastLevel)
    {
        Open();
        CloseTip();
        RscManager.GainRsc(new List<float> { 2000, 200 }, _GainType.Generic);
        var tower = DragTower(towerID, "Maze", 10, 1);
        Assert.NotNull(tower);
        Play(3);
        Assert.False(tower.InConstruction());
        // The level is set directly to the last index, which skips the paid upgrades and leaves
        // the branch as the one thing to offer.
        if (atLastLevel) tower.level = tower.statsList.Count - 1;
        H.Click(ScreenOf(tower.GetPos()));
        H.RunFrames(3);
        var panel = UITowerSelect.instance;
        Assert.True(UITowerSelect.IsShowing());
        string before = UpgradeButtons(panel);

        BuyByPointer(perk);
        // The tower's panel has to survive the perk screen opening and closing above it.
        Assert.True(UITowerSelect.IsShowing());
        string after = UpgradeButtons(panel);
        // Guards the comparisons below: if the perk changed nothing on the panel, equal texts
        // would prove nothing.
        Assert.NotEqual(before, after);

        H.Click(ScreenOf(tower.GetPos()));
        H.RunFrames(3);
        Assert.Equal(after, UpgradeButtons(panel));
        // The panel is closed and opened anew, so its text now comes from a fresh opening and must
        // match the redrawn one.
        UITowerSelect.Hide(false);
        Play(0.5f);
        H.Click(ScreenOf(tower.GetPos()));
        H.RunFrames(3);
        Assert.Equal(after, UpgradeButtons(panel));
    }

    /// <summary>
    /// Each case blocks the cast in its own way and expects its own message, with no cooldown begun
    /// and no use counted.
    /// </summary>
    [Theory]
    [InlineData(true, "使用次数限制")]
    [InlineData(false, "资源不足")]
    public void A_press_on_an_ability_that_cannot_be_cast_pops_the_reason_and_casts_nothing(bool usedUp, string reason)
    {
        Open();
        CloseTip();
        BuyByPointer("ab_qianzhuang");
        var button = UIAbilityButton.instance.abilityButtons.Single();
        var bank = AbilityManager.GetAbilityList().Single();
        // Used up means a limit of 1 with one use counted. Otherwise the cost becomes ten million,
        // written to the field that applies: stats.cost when abilities draw on the shared
        // resources, cost when they don't.
        if (usedUp) { bank.useLimit = 1; bank.useCount = 1; }
        else if (AbilityManager.UseRscManagerForCost()) bank.stats.cost = new List<float> { 1e7f, 1e7f };
        else bank.cost = 1e7f;
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        try
        {
            Click(button);
            Assert.Equal(reason, popups.Last());
            Assert.False(bank.OnCooldown());
            // The count stays as it was set up: 1 in the used-up case, 0 in the unaffordable one.
            Assert.Equal(usedUp ? 1 : 0, bank.useCount);
        }
        finally { Velk.onPopupMessageE -= popups.Add; }
    }

    /// <summary>
    /// Follows one full cooldown frame by frame and compares the button's label with the value
    /// worked out from the ability's own timer.
    /// </summary>
    [Fact]
    public void A_cast_from_the_bar_counts_down_on_its_button_and_is_refused_until_ready()
    {
        Open();
        CloseTip();
        BuyByPointer("ab_qianzhuang");
        var bar = UIAbilityButton.instance;
        var button = bar.abilityButtons.Single();
        var bank = AbilityManager.GetAbilityList().Single();
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        try
        {
            int gold = RscManager.GetResourceList()[0];
            Click(button);
            // The spell pays a fifth of the gold held at the cast, rounded: 500 would become 600.
            // So the amount is read right before each press.
            Assert.Equal(gold + MathX.RoundToInt(0.2f * gold), RscManager.GetResourceList()[0]);
            Assert.True(button.image2.enabled);
            Click(button);
            Assert.Equal("技能冷却中", popups.Last());
            var shown = new HashSet<string>();
            while (bank.OnCooldown())
            {
                H.Step();
                if (Time.timeScale == 0 && !UIPerkScreen.IsOpen()) Time.timeScale = 1;
                float cd = bank.currentCD;
                // The label is empty at the full cooldown and from 0.1 down. Between them it has
                // no decimals from 2 upwards and one below: 59.7 shows "60", 1.52 shows "1.5". The
                // invariant culture keeps the decimal point the same on any machine.
                string expected = cd < bank.GetCooldown() && cd > 0.1f ? cd.ToString(cd < 2 ? "f1" : "f0", System.Globalization.CultureInfo.InvariantCulture) : "";
                // The step that ends the cooldown is left out; the cleared label is checked two
                // frames after the loop.
                if (bank.OnCooldown()) Assert.Equal(expected, button.label.text);
                shown.Add(button.label.text);
            }
            // Finding both texts proves that the label really counted in both formats, and did not
            // just stay empty.
            Assert.Contains("60", shown);
            Assert.Contains("1.5", shown);
            H.RunFrames(2);
            Assert.False(button.image2.enabled);
            Assert.Equal("", button.label.text);
            // Read again, because the battle ran through the whole cooldown and the gold may have
            // changed since the first cast.
            gold = RscManager.GetResourceList()[0];
            Click(button);
            Assert.Equal(gold + MathX.RoundToInt(0.2f * gold), RscManager.GetResourceList()[0]);
        }
        finally { Velk.onPopupMessageE -= popups.Add; }
    }

    /// <summary>
    /// The limit is reached by a real cast here, not by a count written into the ability.
    /// </summary>
    [Fact]
    public void An_ability_that_used_up_its_casts_is_refused_from_the_bar_after_its_cooldown()
    {
        Open();
        CloseTip();
        BuyByPointer("ab_qianzhuang");
        var button = UIAbilityButton.instance.abilityButtons.Single();
        var bank = AbilityManager.GetAbilityList().Single();
        bank.useLimit = 1;
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        try
        {
            Click(button);
            Assert.Equal(1, bank.useCount);
            // The cooldown is ended by hand, so the refusal that follows can only come from the
            // use limit.
            bank.currentCD = 0;
            H.RunFrames(2);
            int gold = RscManager.GetResourceList()[0];
            Click(button);
            Assert.Equal("使用次数限制", popups.Last());
            // Neither the count nor the gold moves on the refused press.
            Assert.Equal((1, gold), (bank.useCount, RscManager.GetResourceList()[0]));
        }
        finally { Velk.onPopupMessageE -= popups.Add; }
    }

    /// <summary>
    /// Watches each resource change until the first wave is cleared and checks the size of the last
    /// one.
    /// </summary>
    [Fact]
    public void Trade_pays_its_gold_when_a_campaign_wave_is_cleared()
    {
        Open();
        CloseTip();
        BuyByPointer("shangye2");
        // Three arrow towers in a row defend the path, so that the wave can be cleared without
        // further play.
        foreach (var x in new[] { 6, 8, 10 }) DragTower(1, "Maze", x, 1);
        var first = SpawnManager.instance.waveList[0];
        // A gain of -1 marks that no change has been reported yet.
        int held = RscManager.GetResourceList()[0], lastGain = -1;
        // Keeps the size of the latest change in gold, not the sum: 500, 510, 660 leaves 150.
        void Changed(List<int> rsc) { lastGain = rsc[0] - held; held = rsc[0]; }
        Velk.onRscChangedE += Changed;
        try
        {
            // Stops in the very step that clears the wave, so a later gain can't overwrite the
            // reward. The bound of 20000 steps ends the loop if the wave is never cleared.
            for (int i = 0; i < 20000 && !first.cleared; i++)
            {
                H.Step();
                if (Time.timeScale == 0 && !UIPerkScreen.IsOpen()) Time.timeScale = 1;
            }
        }
        finally { Velk.onRscChangedE -= Changed; }
        Assert.True(first.cleared);
        // The clearing reward comes after the last kill's: the level gives none, the trade 150 gold.
        Assert.Equal(150, lastGain);
    }

    /// <summary>
    /// Reads the purchase at 0.5 and 1.5 seconds after the tip, on both sides of the one-second
    /// delay.
    /// </summary>
    [Fact]
    public void The_avatar_perk_is_bought_once_a_second_after_the_tip_closes()
    {
        Open();
        // The player's portrait leads to its perk: EventSkill counts from one, so one is taken off
        // before the lookup.
        int avatar = PerkManager.GetPerk(FGameMain.Instance.GetController<IAllConfigController>()
            .GetPortraitDictByID(FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData().portraitId).EventSkill - 1).prefabID;
        int gold = RscManager.GetResourceList()[0];
        CloseTip();
        H.RunSeconds(0.5);
        Assert.False(PerkManager.GetPerk(avatar).IsPurchased());
        H.RunSeconds(1);
        Assert.True(PerkManager.GetPerk(avatar).IsPurchased());
        Assert.Equal(gold + 150, RscManager.GetResourceList()[0]);
        // Buying a perk that is already owned is refused.
        Assert.False(PerkManager.PurchasePerk(avatar));
        H.RunSeconds(2);
        // Two seconds later the list still has the one entry and the 150 gold was not paid again,
        // so the timed purchase doesn't repeat.
        Assert.Equal(new[] { avatar }, PerkManager.instance.purchasedPrefabIDList);
        Assert.Equal(gold + 150, RscManager.GetResourceList()[0]);
    }

    /// <summary>
    /// Logs in and launches by itself, because the portrait has to be changed and saved between the
    /// two steps.
    /// </summary>
    [Fact]
    public void The_last_avatar_s_perk_is_bought_when_a_perk_before_it_is_kept_out_of_the_battle()
    {
        Login();
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        player.GetPlayerBaseData().portraitId = 8;
        player.SavePlayerBaseInLocal();
        Launch(101);
        // As with a perk kept out of this battle: the list is one shorter and every other perk keeps its id.
        PerkManager.instance.perkList.RemoveAll(p => p.prefabID == 10);
        // Ids count from 0, so with one perk removed the list's count equals the last id: of 64
        // perks, 63 remain and the last id is 63. A lookup by position would run past the end.
        var avatar = PerkManager.GetPerk(PerkManager.instance.perkList.Count);
        Assert.Equal("月影", avatar.name);
        CloseTip();
        H.RunSeconds(1.5);
        Assert.True(avatar.IsPurchased());
    }

    /// <summary>
    /// Arrow tower damage shows whether the bond of heroes 101 and 102 is in force.
    /// </summary>
    [Fact]
    public void A_bond_switches_on_with_its_heroes_on_the_field_and_off_when_one_leaves()
    {
        Open(101, 102);
        CloseTip();
        RscManager.GainRsc(new List<float> { 1000, 0 }, _GainType.Generic);
        var arrow = DragTower(1, "Maze", 10, 1);
        float plain = arrow.GetDamageMin();
        DragTower(101, "Maze", 12, 1);
        Play(3);
        // One hero of the pair alone changes nothing.
        Assert.Equal(plain, arrow.GetDamageMin());
        var second = DragTower(102, "Maze", 12, -1);
        Play(3);
        Assert.Contains(34, PerkManager.oldUseFetterList);
        Assert.Equal(plain + 6, arrow.GetDamageMin());
        second.Sell();
        Play(3);
        Assert.Equal(plain, arrow.GetDamageMin());
        // The bond's perk still counts as purchased after its effect is gone, so IsPurchased can't
        // tell whether a bond is in force.
        Assert.True(PerkManager.GetPerk(34).IsPurchased());
    }

    [Fact]
    public void A_bond_leaves_with_a_hero_that_falls_comes_back_when_it_rises_and_reaches_towers_built_later()
    {
        Open(101, 102);
        CloseTip();
        RscManager.GainRsc(new List<float> { 1000, 0 }, _GainType.Generic);
        DragTower(101, "Maze", 12, 1);
        var second = DragTower(102, "Maze", 12, -1);
        Play(3);
        Assert.Contains(34, PerkManager.oldUseFetterList);
        // An arrow tower built under the bond has it from the start and keeps it through its upgrade.
        var arrow = DragTower(1, "Maze", 10, 1);
        Play(2);
        // Reads the base damage of the level the tower has at the moment of the call, so the same
        // check holds before and after the upgrade.
        float Plain() => arrow.statsList[arrow.level].damageMin;
        Assert.Equal(Plain() + 6, arrow.GetDamageMin());
        Assert.True(arrow.Upgrade(0));
        Play(3);
        Assert.Equal((1, Plain() + 6), (arrow.level, arrow.GetDamageMin()));

        // With chongsheng set, the hero rises once after a fall, and isUseChongSheng turns true
        // when it has.
        second.chongsheng = 50;
        second.Destroyed(true, true);
        // No frame is run in between: the fall itself takes the bond away.
        Assert.Equal(Plain(), arrow.GetDamageMin());
        Assert.True(H.RunUntil(() => second.isUseChongSheng, 1500));
        Assert.Equal(Plain() + 6, arrow.GetDamageMin());
        // The second fall is for good.
        second.Destroyed(true, true);
        Assert.Equal(Plain(), arrow.GetDamageMin());
    }

    /// A hero that fell and waits to rise has no panel: its upgrade would only close the panel
    /// unpaid, and a sale would wait for the rise. Once it stands again a press opens its panel.
    [Fact]
    public void A_fallen_hero_opens_its_panel_only_once_it_has_risen()
    {
        Open(101);
        CloseTip();
        RscManager.GainRsc(new List<float> { 1000, 100 }, _GainType.Generic);
        var hero = DragTower(101, "Maze", 12, 1);
        Play(3);
        Assert.False(hero.InConstruction());
        hero.chongsheng = 50;
        hero.Destroyed(true, true);
        H.Click(ScreenOf(hero.GetPos()));
        H.RunFrames(3);
        Assert.False(UITowerSelect.IsShowing());
        // Game time must run for the rise, so a pause is lifted while waiting.
        Assert.True(H.RunUntil(() =>
        {
            if (Time.timeScale == 0 && !UIPerkScreen.IsOpen()) Time.timeScale = 1;
            return hero.isUseChongSheng;
        }, 1500));
        H.Click(ScreenOf(hero.GetPos()));
        H.RunFrames(3);
        Assert.True(UITowerSelect.IsShowing());
        // The panel has to belong to this hero, not merely be open.
        Assert.Same(hero, UITowerSelect.instance.sTower);
    }

    [Fact]
    public void A_perk_for_every_tower_reaches_towers_built_after_it_and_stays_through_their_upgrades_and_branches()
    {
        Open();
        CloseTip();
        RscManager.GainRsc(new List<float> { 5000, 500 }, _GainType.Generic);
        BuyByPointer("duanzao");
        var arrow = DragTower(1, "Maze", 10, 1);
        Assert.NotNull(arrow);
        Play(2);
        Assert.Equal(arrow.statsList[0].damageMin + 10, arrow.GetDamageMin());
        // Two upgrades go through levels 1 and 2. The bonus stays a flat 10 over each level's own
        // damage and doesn't add up.
        for (int lv = 1; lv <= 2; lv++)
        {
            Assert.True(arrow.Upgrade(0));
            Play(3);
            Assert.Equal((lv, arrow.statsList[lv].damageMin + 10), (arrow.level, arrow.GetDamageMin()));
        }
        Assert.True(arrow.Upgrade(0));
        // The third upgrade puts a new tower on the same spot. The old one may still be listed, so
        // it is excluded from the search.
        var branch = TowerManager.GetActiveTowerList().Single(t => t.GetPos() == arrow.GetPos() && t != arrow);
        Play(3);
        // The branch has its own level list and starts at index 0, with the perk's 10 on top.
        Assert.Equal(branch.statsList[0].damageMin + 10, branch.GetDamageMin());
    }

    [Fact]
    public void Under_a_hit_point_factor_an_upgrade_keeps_the_damage_taken_as_it_was()
    {
        Open();
        CloseTip();
        RscManager.GainRsc(new List<float> { 5000, 500 }, _GainType.Generic);
        BuyByPointer("fangyuxue");
        var arrow = DragTower(1, "Maze", 10, 1);
        Play(2);
        Assert.Equal(arrow.statsList[0].hp * 1.2f, arrow.GetFullHP(), 3);
        Assert.Equal(arrow.GetFullHP(), arrow.hp, 3);
        // The next level must have more hit points, or keeping the damage taken could not be told
        // from keeping the hit points.
        Assert.True(arrow.statsList[1].hp > arrow.statsList[0].hp);
        // Its own mending would hide the damage over the upgrade's time.
        foreach (var level in arrow.statsList) level.hpRate = 0;
        arrow.hp -= 30;
        Assert.True(arrow.Upgrade(0));
        Play(3);
        Assert.Equal(1, arrow.level);
        // The missing 30 are carried over as an amount, not as a share: 90 of 120 would become 150
        // of 180, not 135.
        Assert.Equal(arrow.GetFullHP() - 30, arrow.hp, 3);
    }

    /// <summary>
    /// Goes through the steps of a player's cast: select, aim, read the ground point under the
    /// pointer, activate.
    /// </summary>
    [Fact]
    public void A_cast_shows_its_marker_while_aiming_and_hits_the_creeps_it_is_aimed_at()
    {
        Open();
        CloseTip();
        var spell = PerkManager.GetPerkList().Single(p => p.iconStr == "ab_mieyaozhen");
        PerkManager.instance._PurchasePerk(spell.prefabID, false);
        var ability = AbilityManager.GetAbilityList().Single();
        Assert.True(H.RunUntil(() =>
        {
            // This wait lifts any pause, even one held by the perk screen.
            if (Time.timeScale == 0) Time.timeScale = 1;
            return SpawnManager.GetActiveUnitList().Count > 0 && SpawnManager.GetActiveUnitList()[0].GetPos().X > -17;
        }, 20000));
        var target = SpawnManager.GetActiveUnitList()[0];
        float hp = target.hp;
        AbilityManager.SelectAbility(ability.instanceID);
        var marker = AbilityManager.instance.activeTgtSelectIndicator;
        Assert.True(marker.gameObject.activeSelf);
        // The marker's scale is the ability's area range itself, so what is drawn matches what is
        // hit.
        Assert.Equal(ability.GetAOERange(), marker.localScale.X, 3);
        var at = ScreenOf(target.GetPos());
        H.MovePointer(at);
        // The marker follows the pointer in the frame loop, so frames are run before its place is
        // compared with the aim.
        H.RunFrames(15);
        var aim = AbilityManager.OnCursorDown(new Vector3(at.X, at.Y, 0), -1);
        Assert.True(aim.valid);
        Assert.True(Vector3.Distance(marker.position, aim.pos) < 0.01f);
        Assert.True(AbilityManager.ActivateAbility(-1, aim.pos));
        Assert.False(marker.gameObject.activeSelf);
        H.Step();
        // A creep killed by the hit passes too.
        Assert.True(target.hp < hp || target.IsDestroyed());
        Assert.Equal(Ability._Status.OnCooldown, ability.IsReady());
    }
    /// Everything a perk can change, as one text: the registry's answers for a tower type, the
    /// resources and their gain rules, life, the abilities, the wave timing and air targeting.
    static string Snapshot(int towerID)
    {
        var parts = new List<string>();
        // Flat bonuses are asked with a base of 0 and factors with a base of 1, so an untouched
        // stat reads 0/1.
        foreach (PerkStat s in Enum.GetValues<PerkStat>())
            parts.Add(s + ":" + PerkManager.GetModUnit(s, towerID, 0) + "/" + PerkManager.GetMulUnit(s, towerID, 1));
        parts.Add("cost:" + string.Join(",", PerkManager.GetModUnitCost(towerID, null)) + "/" + string.Join(",", PerkManager.GetMulUnitCost(towerID, null)));
        // A null answer is written like an empty list.
        parts.Add("onhit:" + string.Join(",", PerkManager.GetUnitAppendOnHitEff(towerID, null, null) ?? new List<int>()));
        parts.Add("upgrades:" + string.Join(",", PerkManager.GetTowerUpgradeUnlockedList(towerID, 3)));
        parts.Add("rsc:" + string.Join(",", RscManager.GetResourceList()));
        // Each gain rule is applied to 10 of both resources, so a flat bonus and a factor both
        // alter the text.
        foreach (var rule in new Func<List<float>, List<float>>[] { PerkManager.ApplyRscGain, PerkManager.ApplyRscGainCreepKilled, PerkManager.ApplyRscGainWaveCleared, PerkManager.ApplyRscGainRscTower })
            parts.Add("gain:" + string.Join(",", rule(new List<float> { 10, 10 })));
        parts.Add("life:" + GameControl.GetLife() + "/" + PerkManager.GetLifeGainOnWaveCleared(10));
        parts.Add("abilities:" + string.Join(",", AbilityManager.GetAbilityList().Select(a => a.prefabID)) + "/" + AbilityManager.GetRscCap() + "/" + PerkManager.GetAbRscGainOnWaveCleared(10));
        parts.Add("waves:" + SpawnManager.instance?.addWaveTime + "/" + BattleManager.CanAtkFly());
        return string.Join(" ", parts);
    }

    [Fact]
    public void Every_perk_of_the_table_and_every_bond_changes_the_battle()
    {
        Open();
        CloseTip();
        H.RunSeconds(2);
        var towers = Tower_DB.GetList(true).Select(t => t.prefabID).ToList();
        // Ids 0 to 33 and 56 to 63 are bought one by one. Bonds are switched on and off in the
        // second loop.
        foreach (int id in Enumerable.Range(0, 34).Concat(Enumerable.Range(56, 8)))
        {
            var perk = PerkManager.GetPerk(id);
            // The avatar's own perk is bought already, a second after the tip closed.
            if (perk.IsPurchased()) continue;
            // An unlocking perk shows only on a tower it names; for other perks the first tower of
            // the table serves.
            int tower = perk.type == _PerkType.UnlockTowerUpgrade ? perk.towerPIDList[0] : towers[0];
            // Taken anew for each perk, since the purchases stay in force and pile up.
            var before = Snapshot(tower);
            Assert.True(PerkManager.instance._PurchasePerk(id, false), perk.name);
            Assert.True(before != Snapshot(tower), perk.name + " changed nothing");
        }
        foreach (int id in Enumerable.Range(PerkManager.FirstBondPerk, PerkManager.LastBondPerk - PerkManager.FirstBondPerk + 1))
        {
            var before = towers.Select(Snapshot).ToList();
            PerkManager.DoFetterPeek(new Dictionary<int, string> { [id] = "6+2" });
            var on = towers.Select(Snapshot).ToList();
            // A bond has to change the snapshot of each tower type, not just of one.
            Assert.All(towers.Select((t, i) => (t, on[i] != before[i])), c => Assert.True(c.Item2, PerkManager.GetPerk(id).name + " left tower " + c.t + " unchanged"));
            PerkManager.DoFetterPeek(new Dictionary<int, string>());
            // An empty set of bonds must restore the earlier state exactly, so nothing carries
            // over into the next bond's comparison.
            Assert.Equal(before, towers.Select(Snapshot));
        }
    }
}
