using Game.Tests.Framework;

namespace Game.Tests.BattleInterface;

/// The selected-tower panel's cost buttons: the caption (升级, 出售) reads below the button's top
/// rim and above its cost lines; it stood one unit above the button's top edge, over the rim.
[Collection("Engine")]
public class TowerPanelLayoutTests : BattleUiTest
{
    [Theory]
    [InlineData("Upgrades/BuildButton1", false)]
    [InlineData("ButtonSell", false)]
    [InlineData("Upgrades/BuildButton1", true)]
    [InlineData("ButtonSell", true)]
    public void A_cost_button_caption_stays_between_its_rim_and_its_costs(string button, bool shippedFonts)
    {
        void Check()
        {
            Screen.SetSize(1280, 720);
            var node = Piece("BattleCanvas/TowerPanel/Body").transform.Find(button);
            Host.RunFrames(1);
            var rect = node.GetComponent<RectTransform>();
            var box = rect.GetScreenRect();
            float unit = box.height / rect.rect.height;
            var caption = node.Find("Text2").GetComponent<Text>();
            var line = caption.rectTransform.GetScreenRect();
            float centre = line.y + line.height / 2, half = caption.preferredHeight * unit / 2;
            // Screen rectangles count up from the bottom; the rim is the top third of the border.
            float rim = node.GetComponent<Image>().sprite.border.W / 3 * unit;
            Assert.True(centre + half <= box.yMax - rim, $"{caption.text} reaches {centre + half}, into the rim that starts at {box.yMax - rim}");
            foreach (var cost in new[] { "ImageMoney", "Text" })
            {
                float top = node.Find(cost).GetComponent<RectTransform>().GetScreenRect().yMax;
                Assert.True(centre - half >= top, $"{caption.text} comes down to {centre - half}, over {cost} up to {top}");
            }
        }
        if (shippedFonts) FilledText.WithShippedFonts(Check);
        else Check();
    }
}
