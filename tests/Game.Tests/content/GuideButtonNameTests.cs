using System.Text.Json;

namespace Game.Tests;

/// A tutorial caption that tells the player which button to press names it by the caption the
/// button shows: a caption naming a button the screen does not have leaves a new player looking.
public class GuideButtonNameTests
{
    [Theory]
    [InlineData("step4", "MainPanel", "selectLevel/Panel/Actions/queding_Button/Text")]
    [InlineData("step5", "MainPanel", "fromationPart/Panel/jingong_Button/Text")]
    [InlineData("step10", "HeroPanel", "HeroAddskill/Window/queding_Button/Text")]
    public void A_caption_names_the_button_it_points_at(string step, string template, string button)
    {
        string hint = TextAt("PlayerGuidePanel", "stepGridHolder/stepGrid/" + step + "/Hint/Text");
        string caption = TextAt(template, button);
        Assert.StartsWith("点击" + caption + "，", hint);
    }

    static string TextAt(string template, string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(CommittedContent.Root, "ui", template + ".json")));
        var node = doc.RootElement;
        foreach (var name in path.Split('/'))
            node = node.GetProperty("children").EnumerateArray().Single(c => c.TryGetProperty("name", out var n) && n.GetString() == name);
        return node.GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "Text").GetProperty("text").GetString();
    }
}
