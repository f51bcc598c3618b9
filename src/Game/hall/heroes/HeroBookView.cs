/*
 * Draws hero cards, stores them in the player's records and lists the table's heroes with their
 * level and fragment progress. The base class starts a draw through DrawCards, which rolls the
 * cards and hands them to ShowChouKaAntioma; that stores them, opens the result panel and then
 * rebuilds the list, so the list already shows the draw's outcome. The list is also built when the
 * book is shown, and pressing a cell sends that hero's id to open the hero panel.
 */
using System.Globalization;

namespace Game.Hall.Heroes;

/// The hero book: every hero of the table (ids below 400), owned or not, and the hero draws. A new
/// hero joins the player's heroes; a known one gives one fragment.
public sealed class HeroBookView : CardBookView<HeroBookPanelView>
{
    public const int HeroIdLimit = 400;

    public readonly List<Hero> heroChoukaList = new();
    public Dictionary<int, PlayerHeroData> PlayerheroDic = new();

    protected override string CounterKey => "freeadhero";
    protected override int VideoFromLevel => 20;
    protected override AdEnum RewardKind => AdEnum.AdChouHero;

    protected override void DrawCards(int type)
    {
        var config = GameServices.Config;
        var cards = new List<Hero>();
        for (int k = 0; k < Cards; k++)
        {
            // For type 1 the first card asks for quality 5 and the other four pass 0; for type 2
            // all five pass 0. A null card is skipped, so a draw can hold fewer than five.
            var card = config.GetHeroCardsDataByQuality(1, ForcedQuality(type, k));
            if (card != null) cards.Add(card);
        }
        heroChoukaList.Clear();
        heroChoukaList.AddRange(cards);
        ShowChouKaAntioma(cards);
    }

    /// Stores every card at once, in order, so a second card of a new hero already gives a fragment.
    public void ShowChouKaAntioma(List<Hero> cards)
    {
        var player = GameServices.Player;
        // Fetched once before the loop: a repeated new hero reaches the fragment branch only if
        // AddHeroLocal adds to this same dictionary.
        var owned = player.GetPlayerHeroDicData();
        foreach (var card in cards)
        {
            if (owned.TryGetValue(card.ID, out var hero))
            {
                hero.MNum = Amount.Add(hero.MNum, 1);
                player.SavePlayerOneHeroInLocal(card.ID);
            }
            else player.AddHeroLocal(card.ID);
        }
        ShowHeroCardPanel(cards);
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        showHeroList();
        // The draw-again button clears this flag before asking for a draw; setting it here, after
        // storing, lets the next press through.
        isAniover = true;
    }

    public void ShowHeroCardPanel(List<Hero> cards)
    {
        var atlas = GameServices.Atlas;
        ShowResult(cards, "card_hero", (cell, hero) =>
        {
            cell.SetText("name_Text_Text", hero.Name);
            cell.SetSprite("havehero_icon_Image", atlas.GetSprite(AtlasType.Hero, hero.Icon));
            cell.SetSprite("camp_Image", atlas.GetCampSprite(hero.TowerType));
            cell.SetSprite("pinzhibg_pinzhi_Image", atlas.GetPinzhiSprite(hero.Quality));
            cell.Show("fivestar", hero.Quality == 5);
        });
    }

    protected override void ShowList() => showHeroList();

    /// Highest level first, then owned before not owned, then higher quality.
    public void showHeroList()
    {
        PlayerheroDic = GameServices.Player.GetPlayerHeroDicData();
        var config = GameServices.Config;
        var atlas = GameServices.Atlas;
        int LevelOf(Hero h) => PlayerheroDic.TryGetValue(h.ID, out var p) ? p.HeroLv : 0;
        // A level 3 hero of quality 2 comes before a level 1 hero of quality 5; full ties keep the
        // table's order, as the sort is stable.
        var heroes = config.GetHeroConfigDataDic().Values.Where(h => h.ID < HeroIdLimit)
            .OrderByDescending(LevelOf).ThenByDescending(h => PlayerheroDic.ContainsKey(h.ID)).ThenByDescending(h => h.Quality).ToList();
        UIToolsHelper.OnDestroyAllChild(view.SelectHeroGrid);
        foreach (var hero in heroes)
        {
            var cell = Keys.MakeCell(view.herotem, view.SelectHeroGrid?.transform);
            if (cell == null) return;
            // The blank record only fills the cell of a hero not owned and is not added to the
            // player's data.
            var record = PlayerheroDic.GetValueOrDefault(hero.ID) ?? new PlayerHeroData();
            cell.Show("lockgo", record.HeroLv == 0);
            cell.SetText("havehero_lv_Text_Text", record.HeroLv.ToString(CultureInfo.InvariantCulture));
            HeroGrowth.ShowRankMarks(cell, record.HeroRank);
            int need = config.GetHeroUpNum(hero.Quality, Math.Clamp(record.HeroRank, 0, HeroView.MaxRank));
            cell.SetText("exp_Text", string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.MNum, need));
            // The cast avoids integer division: 3 fragments of 10 fill 0.3, not 0.
            cell.SetFill("exp_Image", (float)record.MNum / need);
            cell.SetText("havehero_name_Text_Text", hero.Name);
            cell.SetSprite("havehero_icon_Image", atlas.GetSprite(AtlasType.Hero, hero.Icon));
            cell.SetSprite("havehero_camp_Image", atlas.GetCampSprite(hero.TowerType));
            cell.SetSprite("havehero_pinzhibg_pinzhi_Image", atlas.GetPinzhiSprite(hero.Quality));
            int id = hero.ID;
            cell.OnClick("clickButton_Button", () => GameServices.Send(UINotifEnum.OPEN_HERO_PANEL, id));
        }
    }

    /// Tutorial step 7 opens the first hero.
    public void newPlayerGuideSelectEvent(int step)
    {
        if (step == 7) GameServices.Send(UINotifEnum.OPEN_HERO_PANEL, 101);
    }
}
