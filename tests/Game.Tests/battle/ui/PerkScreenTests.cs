/*
 * Exercises the perk pick with a real PerkManager and a live copy of the perk screen. SetUp must
 * run first in each test, since it creates the managers and fills _screen. OfferOnly then narrows
 * the candidates through the perks' isShowInShop flags, UIPerkScreen.Show picks from them, and
 * Offered reads back which perks the active cards carry. The remaining checks cover the time
 * scale, card sizes, text wrapping, purchase and price.
 */
namespace Game.Tests.BattleInterface;

/// The perk pick over the battle's own perk list: what is offered, how many cards, and that it
/// never leaves the battle paused without a way out.
[Collection("Engine")]
public class PerkScreenTests : BattleUiTest
{
    UIPerkScreen _screen;

    /// <summary>
    /// The control and the perk manager are made before the screen, which draws on the manager's
    /// list. The screen starts active and must have put itself away after two frames.
    /// </summary>
    void SetUp()
    {
        new GameObject("Control").AddComponent<UIControl>();
        var perks = GameObject.CreateTemplate("PerkManager");
        perks.AddComponent<PerkManager>();
        Engine.Instantiate(perks);
        _screen = Piece("ScreenCanvas/PerkScreen").GetComponent<UIPerkScreen>();
        Host.RunFrames(2);
        Assert.False(_screen.thisObj.activeSelf);
    }

    /// Leaves only the given perks as candidates.
    static void OfferOnly(params int[] ids)
    {
        // The flag reads inversely to candidacy: true means already shown and so passed over,
        // false means still to be offered. The whole list is rewritten, so an earlier call's
        // choice does not linger.
        foreach (var p in PerkManager.GetPerkList()) p.isShowInShop = !ids.Contains(p.prefabID);
    }

    /// <summary>
    /// Inactive cards are left out, so the count is also the number of cards on show.
    /// </summary>
    List<int> Offered() => _screen.itemList.Where(c => c.rootObj.activeSelf).Select(c => c.linkedPerkIdx).ToList();

    /// Every description the cards offer wraps as a reader expects, headless and with the shipped
    /// fonts: no last line of one character, and no number parted from the word after it
    /// ("获得5铜|币", "获得10|灵石").
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_offered_description_keeps_its_numbers_with_their_units_and_ends_on_more_than_one_character(bool shippedFonts)
    {
        SetUp();
        var detail = _screen.transform.Find("Panel/Card0/TextDetail").GetComponent<Text>();
        // Bad wraps are gathered rather than asserted one at a time, so a failure lists them all.
        var faults = new List<string>();
        void Check()
        {
            foreach (var perk in PerkManager.GetPerkList().Where(p => p.prefabID <= 33))
            {
                detail.text = perk.desp;
                float width = detail.rectTransform.rect.width;
                var layout = detail.Layout(width);
                var lines = layout.lines.Select(l => layout.plain.Substring(l.start, l.length)).ToList();
                // Pairs each line with the next: "获得10|灵石" is caught because the first ends in a
                // digit and the second opens with a non-ASCII character.
                bool parted = lines.Zip(lines.Skip(1)).Any(p => p.First.Length > 0 && char.IsAsciiDigit(p.First[^1]) && p.Second.Length > 0 && !char.IsAscii(p.Second[0]));
                // "获得5铜|币" is caught here instead: its first line ends in 铜, not a digit, but its
                // last line is one character. A lone ASCII character is let pass.
                bool lone = lines.Count > 1 && lines[^1].Length == 1 && !char.IsAscii(lines[^1][0]);
                if (parted || lone) faults.Add(string.Join("|", lines));
            }
        }
        if (shippedFonts) Game.Tests.Framework.FilledText.WithShippedFonts(Check);
        else Check();
        Assert.Empty(faults);
    }

    [Fact]
    public void With_two_candidates_two_cards_show_at_full_size_and_are_never_offered_again()
    {
        SetUp();
        Assert.True(PerkManager.GetPerkList().Count > 34);
        OfferOnly(4, 6);
        Time.timeScale = 1;
        UIPerkScreen.Show();
        Host.RunSeconds(0.5);
        Assert.Equal(0f, Time.timeScale);
        // Sorted first, because the order in which the pick deals its cards does not matter here.
        Assert.Equal(new[] { 4, 6 }, Offered().Order());
        Assert.All(_screen.itemList.Take(2), c => Assert.Equal(Vector3.One, c.rootT.localScale));
        UIPerkScreen.Hide();
        Host.RunSeconds(0.5);
        Assert.Equal((1f, false), (Time.timeScale, _screen.thisObj.activeSelf));
        // Closing shrinks the cards to zero, so the full size checked after the next Show must
        // come from that Show.
        Assert.All(_screen.itemList, c => Assert.Equal(Vector3.Zero, c.rootT.localScale));

        // This clears the flag of 8 alone, so finding it set at the end shows that being offered,
        // without a purchase, is enough to retire a perk.
        OfferOnly(8);
        UIPerkScreen.Show();
        Host.RunSeconds(0.5);
        Assert.Equal(new[] { 8 }, Offered());
        Assert.Equal(Vector3.One, _screen.itemList[0].rootT.localScale);
        Assert.True(PerkManager.GetPerkList().Where(p => p.prefabID is 4 or 6 or 8).All(p => p.isShowInShop));
    }

    /// Every perk the pick can offer, drawn on a card, never wraps a single character onto its
    /// description's last line.
    [Fact]
    public void No_perk_card_leaves_one_character_alone_on_its_last_line()
    {
        SetUp();
        var offered = PerkManager.GetPerkList().Where(p => p.prefabID <= UIPerkScreen.LastOfferedPerk).Select(p => p.prefabID).ToList();
        foreach (int id in offered)
        {
            // With a single candidate, the perk is certain to land on the first card, which is the
            // one measured below.
            OfferOnly(id);
            UIPerkScreen.Show();
            Host.RunFrames(2);
            var text = _screen.itemList[0].labelDetail;
            var layout = text.Layout(text.rectTransform.rect.width);
            var last = layout.lines[^1];
            // A description on one line passes whatever its length; otherwise the last line must
            // keep at least two characters after trimming.
            Assert.True(layout.lines.Count == 1 || layout.plain.Substring(last.start, last.length).Trim().Length > 1,
                id + ": " + string.Join("|", layout.lines.Select(l => layout.plain.Substring(l.start, l.length))));
            UIPerkScreen.Hide();
            // The screen is given time to finish closing before the next perk opens it again.
            Host.RunSeconds(0.5);
        }
        // Guards against a loop that passed because it had few or no perks to visit.
        Assert.True(offered.Count > 30);
    }

    [Fact]
    public void With_nothing_to_offer_the_screen_stays_shut_and_the_battle_runs_on()
    {
        SetUp();
        // Only perks past the pick range remain: the bonds and the avatar perk are never offered.
        OfferOnly(PerkManager.GetPerkList().Where(p => p.prefabID > UIPerkScreen.LastOfferedPerk).Select(p => p.prefabID).ToArray());
        // A speed other than 0 or 1 shows that the refused Show neither paused the battle nor
        // reset its speed.
        Time.timeScale = 3;
        UIPerkScreen.Show();
        Host.RunSeconds(0.5);
        Assert.Equal((3f, false), (Time.timeScale, _screen.thisObj.activeSelf));
    }

    [Fact]
    public void A_perk_for_a_later_wave_is_not_offered_yet()
    {
        SetUp();
        // Perk 1 waits for wave index 3.
        OfferOnly(0, 1);
        UIPerkScreen.Show();
        Host.RunSeconds(0.5);
        Assert.Equal(new[] { 0 }, Offered());
        // Being held back must not use the perk up: its flag stays false, so a later pick can
        // still offer it.
        Assert.False(PerkManager.GetPerkList().First(p => p.prefabID == 1).isShowInShop);
    }

    [Fact]
    public void Buying_the_selected_card_applies_the_perk_and_closes_the_screen()
    {
        SetUp();
        // Enough currency that the price cannot stop the purchase.
        PerkManager.instance.rsc = 100000;
        OfferOnly(11);
        UIPerkScreen.Show();
        Host.RunSeconds(0.5);
        // No card is clicked beforehand, so the purchase relies on the screen having selected the
        // only card itself.
        Host.Click(_screen.buttonPurchase.rectT.GetScreenRect().center);
        Host.RunSeconds(0.5);
        Assert.True(PerkManager.GetPerkList().First(p => p.prefabID == 11).IsPurchased());
        Assert.Equal((1f, false), (Time.timeScale, _screen.thisObj.activeSelf));
    }
    /// The currency beside 选择 carries the selected card's price, and stands clear of the button.
    [Fact]
    public void The_cost_beside_the_buy_button_is_the_selected_cards_price()
    {
        SetUp();
        // Two different prices, set before the screen opens, so a cost label that ignored the
        // selection would show the wrong one for one of the cards.
        PerkManager.GetPerkList().First(p => p.prefabID == 0).cost = 30;
        PerkManager.GetPerkList().First(p => p.prefabID == 11).cost = 125;
        OfferOnly(0, 11);
        UIPerkScreen.Show();
        Host.RunSeconds(0.5);
        var cost = _screen.costItemList[0];
        var shown = new List<(int, string)>();
        foreach (var card in _screen.itemList.Where(c => c.rootObj.activeSelf))
        {
            Host.Click(card.rectT.GetScreenRect().center);
            Host.RunFrames(2);
            shown.Add((card.linkedPerkIdx, cost.label.text));
        }
        // Ordered by perk id, since either perk may sit on the first card.
        Assert.Equal(new[] { (0, "30"), (11, "125") }, shown.OrderBy(s => s.Item1));
        Assert.True(cost.label.gameObject.activeInHierarchy);
        Assert.False(cost.label.rectTransform.GetScreenRect().Overlaps(_screen.buttonPurchase.rectT.GetScreenRect()));
    }
}
