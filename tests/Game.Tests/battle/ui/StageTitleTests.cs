using System.Text.Json;

namespace Game.Tests.BattleInterface;

/// The stage title under the top bar: the map's name in the middle and the stage number on the
/// right, both on the plate's plain band and clear of each other; the plate's ends carry a jade
/// gem in their borders, and a two-digit number (落霞谷 13) ran into the right one.
[Collection("Engine")]
public class StageTitleTests : BattleUiTest
{
    static IEnumerable<string> LevelNames() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(CommittedContent.Root, "tables", "Spawn.json"))).RootElement
            .EnumerateArray().Select(r => r.GetProperty("Name").GetString()!).Where(n => n.Contains('-'));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(2340, 1080)]
    public void Every_stage_name_and_number_keep_clear_of_the_plates_gems_and_of_each_other(int width, int height)
    {
        Screen.SetSize(width, height);
        var title = Piece("BattleCanvas/HUD/StageTitle");
        var name = title.transform.Find("StageName").GetComponent<Text>();
        var num = title.transform.Find("StageNum").GetComponent<Text>();
        var plate = title.GetComponent<RectTransform>();
        var sprite = title.GetComponent<Image>().sprite;
        Assert.NotNull(sprite);
        var names = LevelNames().ToList();
        Assert.NotEmpty(names);
        var faults = new List<string>();
        foreach (var level in names)
        {
            var parts = level.Split('-');
            name.text = parts[0];
            num.text = parts[1];
            Host.RunFrames(1);
            var box = plate.GetScreenRect();
            float unit = box.height / plate.rect.height;
            // Borders run left, bottom, right, top; the gems sit in the left and right ones.
            float bandLeft = box.xMin + sprite.border.X * unit, bandRight = box.xMax - sprite.border.Z * unit;
            var (nameLeft, nameRight) = Extent(name);
            var (numLeft, numRight) = Extent(num);
            if (nameLeft < bandLeft || numRight > bandRight || nameRight > numLeft)
                faults.Add($"{level}: name {nameLeft:0}..{nameRight:0}, number {numLeft:0}..{numRight:0}, band {bandLeft:0}..{bandRight:0}");
        }
        Assert.Empty(faults);
    }

    /// Where a centred line's glyphs start and end on the screen.
    static (float left, float right) Extent(Text text)
    {
        var r = text.rectTransform.GetScreenRect();
        float unit = r.width / text.rectTransform.rect.width;
        float half = text.preferredWidth * unit / 2;
        float mid = r.x + r.width / 2;
        return (mid - half, mid + half);
    }
}
