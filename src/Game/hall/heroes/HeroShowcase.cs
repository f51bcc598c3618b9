/*
 * Drives the running game to one named screen as a coroutine, by pressing the game's own buttons
 * and sending its own notifications. Show first decides whether the data folder is fresh, logs in,
 * waits for the loading screen to pass, seeds a fresh folder through Seed, and then picks a branch
 * by the start of the name. The panels it opens use values that match what Seed writes for hero
 * 101, so the two must be changed together.
 */
using System.Collections;

namespace Game.Hall.Heroes;

/// Pictures of the hero, book and shop screens for "--set showcase=…": enters the game, gives the
/// player a played-looking state (heroes, skill books, equipment) and opens the asked screen.
public static class HeroShowcase
{
    static readonly string[] Names =
    {
        "hero", "heroequip", "herodialog", "herorankup", "heroskill", "herolearn", "herolocked",
        "herobook", "herobookdraw", "skillbook", "skilldraw", "shop", "shopresult", "shopsettings", "welfare",
    };

    public static bool Knows(string what) => Names.Contains(what);

    public static IEnumerator Show(string what)
    {
        var game = FGameMain.Instance;
        var modules = ((UIModuleController)game.GetController<IUIModuleController>()).Modules;
        // The played-looking state is made only in a folder no game has been played in: over a
        // player's own game it would replace their gold, their heroes' ranks and levels and a skill.
        bool fresh = !HoldsAGame();
        // This key is one that HoldsAGame looks for, so the folder must be tested before it is
        // written. With step 8 listed as done, the hero view does not start its tutorial over the
        // picture.
        if (fresh) PlayerPrefs.SetString(PlayerGuideView.DoneKey, "1|2|3|4|5|6|7|8|9|10|101");
        else Log.Warning("Showcase " + what + ": the data folder holds a game, which is shown as it is");
        modules.OfType<LoginViewModule>().Single().View.view.EnterBtn.onClick.Invoke();
        var loading = modules.OfType<LoadingModule>().Single();
        yield return new WaitUntil(() => loading.IsActive);
        // Both waits are needed: before the loading screen has appeared it is also inactive, and
        // this wait alone would pass at once.
        yield return new WaitUntil(() => !loading.IsActive);
        if (fresh) Seed(game.GetController<IPlayerDataController>());
        var bus = game.GetSystem<IUIModuleSystem>();
        void Send(string name, object body = null) => bus.DispatchEvent(name, body);
        T Module<T>() => modules.OfType<T>().Single();
        // The hero book names also start with "hero", so they are kept out here and caught by the
        // next branch. A name that fits no branch, such as "welfare", goes to the shop.
        if (what.StartsWith("hero") && !what.StartsWith("herobook"))
        {
            Send(UINotifEnum.OPEN_HERO_PANEL, 101);
            // One frame passes after each opening before its view is used. "hero" itself has no
            // case below and stays on the attribute page.
            yield return null;
            var hero = Module<HeroViewModule>().View;
            switch (what)
            {
                case "heroequip":
                case "herodialog":
                    hero.view.zhungbei_Tog.isOn = true;
                    yield return null;
                    if (what == "herodialog") Inventory.instance.slotList[1].UseItem();
                    break;
                case "herorankup": hero.heroRankUp(hero.selectherData); break;
                case "heroskill":
                    // Slot 0 with skill 501 at level 3 is the first entry Seed gives hero 101.
                    hero.HeroNowSkillUpShowPanel(0, game.GetController<IAllConfigController>().GetSkillsLvid(501, 3), hero.selectherData);
                    break;
                // Slot 2 is seeded as 0+0, open and empty, which is the state the learn panel is
                // reached from.
                case "herolearn": hero.SkillAddPanel(2); break;
                // Slot 4 is seeded as -1+0. The values repeat its row in HeroView.Slots: level 40
                // and 2 units, so a price of 10000.
                case "herolocked": hero.ShowSkillLockinfo(-1, 40, 2, 4); break;
            }
        }
        else if (what.StartsWith("herobook"))
        {
            Send(UINotifEnum.OPEN_HEROBOOK_PANEL);
            yield return null;
            if (what == "herobookdraw") Module<HeroBookViewModule>().View.DoNormalChou();
        }
        else if (what.StartsWith("skill"))
        {
            Send(UINotifEnum.OPEN_SKILLBOOK_PANEL);
            yield return null;
            var book = Module<SkillBookViewModule>().View;
            if (what == "skilldraw") book.DoNormalChou();
            else book.view.skill_list.items.First(i => i.index == 1).itemData.Get<Button>("clickButton_Button").onClick.Invoke();
        }
        else
        {
            // The welfare tab is a phone build's: shown as one.
            if (what == "welfare") Main.Instance.isDesktopBuild = false;
            Send(UINotifEnum.OPEN_SHOP_PANEL);
            yield return null;
            var shop = Module<ShopViewModule>().View;
            switch (what)
            {
                case "welfare": shop.view.fuli_Tog.isOn = true; break;
                case "shopsettings": shop.view.equippart.Get<Button>("fenjieset_Button").onClick.Invoke(); break;
                case "shopresult":
                    var content = shop.view.equippart.Object("equippart_ContentOne").transform;
                    content.GetChild(content.childCount - 1).GetComponent<SerializableKeyObject>().Get<Button>("feicuiButton").onClick.Invoke();
                    break;
            }
        }
    }

    /// Whether the data folder holds a game: the player's record, heroes, tutorial progress or equipment.
    static bool HoldsAGame() =>
        PlayerPrefs.HasKey(PlayerStateFormat.BaseKey) || PlayerPrefs.HasKey(PlayerStateFormat.HeroListKey)
        || PlayerPrefs.HasKey(PlayerGuideView.DoneKey) || RegularFile.KindOf(SaveSystem.SavePath) != EntryKind.Missing;

    /// Ten heroes of several ranks and levels, every skill book, gold and jade, a bag of pieces and
    /// four worn by the first hero.
    static void Seed(IPlayerDataController player)
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        // Hero 109's rank 6 is the only one above 5, so it alone shows moons (6 − 5 = 1) where the
        // others show stars.
        int[] ranks = { 3, 1, 0, 2, 0, 1, 4, 0, 6, 0 };
        for (int i = 0; i < ranks.Length; i++)
        {
            int id = 101 + i;
            if (!player.GetPlayerHeroDicData().ContainsKey(id)) player.AddHeroLocal(id);
            // Over the ten heroes the level falls from 28 to 10, the experience rises from 40 to
            // 157 and MNum cycles through 3 to 6.
            var hero = player.GetPlayerHeroById(id);
            (hero.HeroRank, hero.HeroLv, hero.HeroExp, hero.MNum) = (ranks[i], 28 - 2 * i, 40 + 13 * i, 3 + i % 4);
            player.SavePlayerOneHeroInLocal(id);
        }
        var lead = player.GetPlayerHeroById(101);
        // Covers the slot states in one text: learned (501 at level 3), open and empty (0+0),
        // locked (-1+0), and locked with a skill already named (537+0).
        lead.Skills = "501+3#309+2#0+0#531+1#-1+0#537+0";
        player.SavePlayerOneHeroInLocal(101);
        // Looks only at the first 14 skills of the list and adds those of quality 3 to 5 that are
        // not owned yet.
        foreach (var levels in config.GetSkillIDList().Values.Take(14))
            if (levels[0].Quality is >= 3 and <= 5 && !player.GetPlayerSkillBookList().Contains(levels[0].ID)) player.AddSkillBookLocal(levels[0].ID);
        var wallet = player.GetPlayerBaseData();
        (wallet.money, wallet.feicui, wallet.skillPoint) = (86000, 24000, 1200);
        player.SavePlayerBaseInLocal();
        var save = SaveSystem.GetOrCreate();
        // An inventory that already has text is kept, and the worn pieces with it.
        if (!string.IsNullOrEmpty(save.allEquipData.inventoryString)) return;
        // The remainders spread the 22 pieces over kinds and values without chance, so each run
        // gives the same bag: i = 7 passes 4, 2403, 2, 3 and 20.
        for (int i = 0; i < 22; i++) save.CheckAddEquip(3 + i % 6, 2301 + (i % 6) * 100 + i % 5, 1 + (i * 7) % 6, i % 4, 20);
        // Six places separated by slashes, with -1 where nothing is worn; here places two and five
        // are empty.
        save.heroEquipDict[101] = "2302+5+2+20+0+980+0#66|1#80|2#20|4#31|3#12/-1/2403+4+1+20+0+610+1#90|2#18|0#14|4#9/"
            + "2601+3+0+20+1+330+7#8|0#12|1#30/-1/2801+6+3+20+0+1500+4#55|0#20|1#44|2#15|3#20|4#18/";
        save.SaveInventory(save.allEquipData.inventoryString, string.Join(":", save.heroEquipDict.Select(e => e.Key + "&" + e.Value)));
    }
}
