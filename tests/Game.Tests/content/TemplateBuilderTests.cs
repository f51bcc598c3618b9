/*
 * Builds a small screen with the node builder, writes it as JSON, reads that back and checks that
 * the view's fields hold the objects of the tree that was read. PanelView asks for its fields by
 * name and Panel yields the nodes that answer them. Panel's flag adds a second node with an
 * already used name, which Build must refuse.
 */
using ContentGen.Templates;

namespace Game.Tests;

/// Templates written by the node builder read back as the engine's objects, with views bound by field name.
[Collection("Engine")]
public class TemplateBuilderTests : EngineTest
{
    sealed class PanelView : IGView
    {
        public Button Ok;
        public Text Title;
        public GameObject Body;
        public void Init(UIView selfUIView)
        {
            Ok = selfUIView.Get<Button>("Ok");
            Title = selfUIView.Get<Text>("Title");
            Body = selfUIView.Get<GameObject>("Body");
        }
    }

    sealed class Panel : ScreenTemplate<PanelView>
    {
        readonly bool _twoOks;
        public Panel(bool twoOks) => _twoOks = twoOks;
        public override string Address => "Panel";
        protected override IEnumerable<Node> Children()
        {
            yield return Ui.Widget("Ok", Anchor.Bottom, 200, 80, 0, 40).Image("Common/btn_gold", sliced: true).Button()
                .Add(Ui.Caption("好", 40));
            // The caption's node keeps the name Text, so Bind is what lets it answer to the field
            // Title. The inactive parent shows that binding also reaches nodes under a hidden one.
            yield return Ui.Widget("Body", Anchor.Center, 400, 300).Inactive()
                .Add(Ui.Caption("标题", 30, "#FFE9A8").Bind("Title"));
            if (_twoOks) yield return Ui.Caption("又一个", 30, name: "Ok");
        }
    }

    [Fact]
    public void A_built_screen_reads_back_with_its_widgets_bound()
    {
        var json = System.Text.Encoding.UTF8.GetString(TemplateJson.Write(new Panel(false).Build()));
        var root = TemplateReader.ReadText(json, "Panel");
        var view = new PanelView();
        view.Init(root.GetComponent<UIView>());
        var ok = view.Ok;
        Assert.Same(root.transform.Find("Ok").gameObject, ok.gameObject);
        // The template names no target graphic for the button; it comes back as the image on the
        // button's own node.
        Assert.Same(ok.GetComponent<Image>(), ok.targetGraphic);
        Assert.Equal(Image.Type.Sliced, ok.GetComponent<Image>().imageType);
        Assert.Equal("标题", view.Title.text);
        Assert.Same(root.transform.Find("Body/Text").gameObject, view.Title.gameObject);
        Assert.False(view.Body.activeSelf);
        Assert.Equal(new Vector2(0, 40), root.transform.Find("Ok").GetComponent<RectTransform>().anchoredPosition);
    }

    [Fact]
    public void A_view_field_that_two_nodes_could_answer_is_refused()
    {
        // The clash is caught in Build, before any JSON is written, and the message names the view
        // and the field.
        var e = Assert.Throws<InvalidOperationException>(() => new Panel(true).Build());
        Assert.Contains("PanelView.Ok", e.Message);
    }
}
