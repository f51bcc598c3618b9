using Game.Tests.Framework;

namespace Game.Tests.BattleInterface;

/// The bond rows over the field's top-left corner: eight of them stay a slim column on a
/// see-through plate, so the map under them is seen.
[Collection("Engine")]
public class BondListTests : BattleUiTest
{
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    [InlineData(1440, 1080)]
    public void Eight_bonds_keep_to_a_slim_see_through_column(int width, int height)
    {
        Screen.SetSize(width, height);
        var list = Piece("BattleCanvas/HUD/BondList");
        Host.RunFrames(1);
        var lines = Enumerable.Range(1, 8).Select(i => $"羁绊{i}&2/4/6&{i}&1&2").ToList();
        MoxFetterManager.Instance.UpdateFetterShow(lines);
        Host.RunFrames(2);
        var rows = MoxFetterManager.Instance.fetterList.Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(8, rows.Count);
        var rects = rows.Select(r => r.GetComponent<RectTransform>().GetScreenRect()).ToList();
        float left = rects.Min(r => r.xMin), right = rects.Max(r => r.xMax), bottom = rects.Min(r => r.yMin);
        // A seventh of the width at most, and clear of the lower half of the field.
        Assert.True(right - left <= width / 7f, $"rows {left}..{right} of {width}");
        // Screen rectangles count up from the bottom.
        Assert.True(bottom >= height / 2f, $"rows end at {bottom} of {height}");
        for (int i = 1; i < rects.Count; i++) Assert.False(rects[i].Overlaps(rects[i - 1]), "rows overlap");
        Assert.All(rows, r => Assert.True(r.GetComponent<Image>().color.a <= 0.5f, "the plate hides the map"));
        Assert.All(rows, r => Assert.False(r.GetComponent<Image>().raycastTarget));
        Assert.NotNull(list);
    }

    [Fact]
    public void Every_bond_of_the_table_fits_its_row_on_one_line()
    {
        Piece("BattleCanvas/HUD/BondList");
        Host.RunFrames(1);
        // Each bond at its highest level with every threshold reached: the longest row it can show.
        var lines = Game.Tests.Battle.Perks.PerkContent.LoadTables().GetFetterDict().Values
            .Select(f => $"{f.FetterName}Lv5&{f.NeedCount1}>{f.NeedCount2}>{f.NeedCount3}&{f.BgNumText}&{f.Need1}&{f.Need2}").ToList();
        foreach (var chunk in lines.Chunk(8))
        {
            MoxFetterManager.Instance.UpdateFetterShow(chunk.ToList());
            Host.RunFrames(1);
            foreach (var row in MoxFetterManager.Instance.fetterList.Where(r => r.gameObject.activeSelf))
                foreach (var text in new[] { row.skillName, row.frontText, row.bgText })
                    // The headless measure gives Latin glyphs half an em; the window's font draws them wider.
                    Assert.True(text.preferredWidth <= 0.85f * text.rectTransform.rect.width,
                        $"\"{text.text}\" needs {text.preferredWidth} of {text.rectTransform.rect.width}");
        }
    }

    /// Measured as the window measures them: DejaVu draws ">" at 0.84 em, so "3>6>9" (a guardian
    /// battle with nine heroes of one camp) wrapped its last threshold out of sight and read "3>6>".
    [Theory]
    [InlineData("同仇敌忾Lv5&3>6>9&3/6/9&1&2")]
    [InlineData("百步穿杨Lv5&2>4>6&2/4/6&1&0")]
    [InlineData("藤甲兵Lv5&1>2>3&1/2/3&3&6")]
    public void With_the_shipped_fonts_each_text_of_a_row_stays_on_one_line(string line) => FilledText.WithShippedFonts(() =>
    {
        Screen.SetSize(1280, 720);
        Piece("BattleCanvas/HUD/BondList");
        Host.RunFrames(1);
        MoxFetterManager.Instance.UpdateFetterShow(new List<string> { line });
        Host.RunFrames(2);
        var row = MoxFetterManager.Instance.fetterList[0];
        foreach (var text in new[] { row.skillName, row.frontText, row.bgText })
        {
            float box = text.rectTransform.rect.width;
            Assert.True(text.preferredWidth <= box, $"\"{text.text}\" needs {text.preferredWidth:0.#} of {box:0.#}");
            Assert.Single(text.Layout(box).lines);
        }
    });

    /// The longest texts a row carries fit their boxes side by side with room to spare (the
    /// desktop font runs wider than the fixed test metrics), so no threshold loses its last
    /// number and no name its level, and the camp icons stay inside the plate.
    [Fact]
    public void A_rows_longest_texts_fit_their_boxes_and_the_icons_stay_on_the_plate()
    {
        Screen.SetSize(1280, 720);
        Piece("BattleCanvas/HUD/BondList");
        Host.RunFrames(1);
        MoxFetterManager.Instance.UpdateFetterShow(new List<string> { "同仇敌忾Lv5&3>6>9&3/6/9&1&2" });
        Host.RunFrames(2);
        var row = MoxFetterManager.Instance.fetterList[0];
        foreach (var text in new[] { row.skillName, row.frontText, row.bgText })
        {
            float box = text.GetComponent<RectTransform>().rect.width;
            Assert.True(text.preferredWidth <= 0.9f * box, $"\"{text.text}\" is {text.preferredWidth} wide in a box of {box}");
        }
        var plate = row.GetComponent<RectTransform>().GetScreenRect();
        var name = row.skillName.GetComponent<RectTransform>().GetScreenRect();
        var front = row.frontText.GetComponent<RectTransform>().GetScreenRect();
        var bg = row.bgText.GetComponent<RectTransform>().GetScreenRect();
        Assert.True(bg.xMax <= name.xMin + 1 && name.xMin < front.xMin, "the texts overlap");
        foreach (var icon in new[] { row.icon1, row.icon2 })
        {
            var r = icon.GetComponent<RectTransform>().GetScreenRect();
            Assert.True(r.xMin >= plate.xMin - 0.5f && r.xMax <= plate.xMax + 0.5f, "a camp icon pokes out of the plate");
        }
    }
}
