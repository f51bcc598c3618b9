namespace Game.Tests.Framework;

/// A hero's level reads the same on every screen that shows it: "LV." straight before the number,
/// as the level-up gift writes it (the hero picker's cells are measured in the hall). The
/// formation's slots read "Lv. 23", the hero book "Lv 23", and the result screen showed the bare
/// number on a red dot.
[Collection("Engine")]
public class LevelTagTests : EngineTest
{
    [Theory]
    [InlineData("MainPanel", "fromationPart/foritem/havehero/LvRow", "1", false)]
    [InlineData("MainPanel", "fromationPart/foritem/havehero/LvRow", "100", true)]
    [InlineData("HeroBookPanel", "herotem/LvBadge", "1", false)]
    [InlineData("HeroBookPanel", "herotem/LvBadge", "100", true)]
    [InlineData("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Heroes/HeroRow/LvPlate", "1", false)]
    [InlineData("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Heroes/HeroRow/LvPlate", "100", true)]
    public void A_level_reads_LV_dot_and_its_number_side_by_side_within_its_row(string template, string rowPath, string level, bool shippedFonts)
    {
        string numberName = template == "BattleUI" ? "LvNum" : "havehero_lv_Text_Text";
        void Check()
        {
            Screen.SetSize(1280, 720);
            var source = Content.Load<GameObject>(template);
            Assert.NotNull(source);
            var canvas = FilledText.CanvasFor(template);
            // The cell that holds the row, alone under the canvas, as the screens lay their cells out.
            int cut = rowPath.LastIndexOf('/');
            var cell = source.transform.Find(rowPath[..cut]);
            Assert.True(cell != null, template + " has no " + rowPath[..cut]);
            var row = Engine.Instantiate(cell.gameObject, canvas).transform.Find(rowPath[(cut + 1)..]);
            Assert.True(row != null, template + " has no " + rowPath);
            var tag = row.Find("Lv").GetComponent<Text>();
            var number = row.Find(numberName).GetComponent<Text>();
            number.text = level;
            // The cell templates wait hidden; laid out, they are shown.
            for (var t = row; t != null; t = t.parent) t.gameObject.SetActive(true);
            Host.RunFrames(1);
            Assert.Equal("LV.", tag.text);
            Rect Glyphs(Text t)
            {
                var box = t.rectTransform.GetScreenRect();
                float unit = box.width / t.rectTransform.rect.width, w = t.preferredWidth * unit;
                float x = t.alignment is TextAnchor.MiddleRight ? box.xMax - w : t.alignment is TextAnchor.MiddleLeft ? box.xMin : box.center.X - w / 2;
                return new Rect(x, box.y, w, box.height);
            }
            var a = Glyphs(tag);
            var b = Glyphs(number);
            var bounds = row.GetComponent<RectTransform>().GetScreenRect();
            float gap = b.xMin - a.xMax, em = tag.fontSize * bounds.width / row.GetComponent<RectTransform>().rect.width;
            Assert.True(gap >= 0 && gap < em * 0.25f, $"\"LV.\" ends at {a.xMax}, the number starts at {b.xMin}");
            Assert.Equal(a.center.Y, b.center.Y, 1);
            Assert.True(a.xMin >= bounds.xMin && b.xMax <= bounds.xMax, $"\"LV.{level}\" ({a.xMin} to {b.xMax}) runs out of its row {bounds}");
        }
        if (shippedFonts) FilledText.WithShippedFonts(Check);
        else Check();
    }
}
