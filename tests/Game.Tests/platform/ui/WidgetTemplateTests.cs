/*
 * Reads one template that holds a dropdown, an input field and a scrollbar, instantiates it on a
 * canvas and checks the state each widget settles in after a frame. It then picks another dropdown
 * entry with the mouse and clones the live row, to show that the copy takes the current state and
 * not the template's.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class WidgetTemplateTests : UiTest
{
    // Fields arrive in the template's order (a value before its options, a text before its limit);
    // each widget settles them once it is live, and a copy of a live row keeps its state.
    [Fact]
    public void Scrollbar_input_field_and_drop_down_read_from_a_template_settle_once_live()
    {
        var t = TemplateReader.ReadText("""
        { "name": "Row", "components": [ { "type": "RectTransform", "sizeDelta": [400, 300] } ],
          "children": [
            { "name": "D", "components": [ { "type": "RectTransform", "sizeDelta": [200, 40] }, { "type": "Image" },
                { "type": "Dropdown", "value": 2, "options": [ { "text": "a" }, { "text": "b" }, { "text": "c" } ],
                  "template": "@D/T", "captionText": "@D/C", "itemText": "@D/T/I/L" } ],
              "children": [
                { "name": "C", "components": [ { "type": "Text" } ] },
                { "name": "T", "components": [ { "type": "RectTransform", "anchorMin": [0,0], "anchorMax": [1,0], "pivot": [0.5,1], "sizeDelta": [0, 90] }, { "type": "Image" } ],
                  "children": [ { "name": "I", "components": [ { "type": "RectTransform", "anchorMin": [0,1], "anchorMax": [1,1], "pivot": [0.5,1], "sizeDelta": [0, 30] }, { "type": "Image" }, { "type": "Toggle" } ],
                      "children": [ { "name": "L", "components": [ { "type": "RectTransform", "anchorMin": [0,0], "anchorMax": [1,1], "sizeDelta": [0,0] }, { "type": "Text" } ] } ] } ] } ] },
            { "name": "F", "components": [ { "type": "RectTransform", "anchoredPosition": [0, 100], "sizeDelta": [200, 40] }, { "type": "Image" },
                { "type": "InputField", "text": "12345", "characterLimit": 3, "contentType": "IntegerNumber", "textComponent": "@F/X" } ],
              "children": [ { "name": "X", "components": [ { "type": "Text" } ] } ] },
            { "name": "S", "components": [ { "type": "RectTransform", "anchoredPosition": [0, -100], "sizeDelta": [200, 20] },
                { "type": "Scrollbar", "value": 0.7, "numberOfSteps": 2, "size": 0.5, "handleRect": "@S/A/H" } ],
              "children": [ { "name": "A", "components": [ { "type": "RectTransform", "anchorMin": [0,0], "anchorMax": [1,1] } ], "children": [ { "name": "H", "components": [ { "type": "Image" } ] } ] } ] } ] }
        """, "row");
        var canvas = NewCanvas();
        var row = Engine.Instantiate(t, canvas.transform);
        Host.Step();
        var d = row.transform.Find("D").GetComponent<Dropdown>();
        var f = row.transform.Find("F").GetComponent<InputField>();
        var s = row.transform.Find("S").GetComponent<Scrollbar>();
        // Index 2 survives though the options came later. The text is cut to three characters, and
        // with two steps the scrollbar can be 0 or 1, so 0.7 becomes 1.
        Assert.Equal("c", d.captionText.text);
        Assert.Equal("123", f.textComponent.text);
        Assert.Equal(1f, s.value);
        Host.Click(new Vector2(960, 540));
        Assert.True(d.isExpanded);
        // The list hangs from the dropdown's lower edge, 20 below its centre. Entries are 30 high,
        // so 45 further down is the middle of the second one, index 1.
        Host.Click(new Vector2(960, 540 - 20 - 45));
        Assert.Equal(1, d.value);
        // The source is the live row, whose choice is now b; a copy that fell back on the
        // template's value would show c.
        var row2 = Engine.Instantiate(row, canvas.transform);
        Host.Step();
        Assert.Equal("b", row2.transform.Find("D/C").GetComponent<Text>().text);
    }
}
