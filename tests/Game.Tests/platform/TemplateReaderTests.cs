/*
 * Reads one JSON template through TemplateReader and checks what arrives on its components.
 * TemplateProbe has a member for each kind of value the reader must convert, and the same text
 * carries a well-formed probe, a component of unknown type and a probe full of bad values. One
 * test instantiates the template and checks the good probe on the live copy; the other reads the
 * template itself and checks the bad probe together with the log.
 */
namespace Game.Tests.Platform;

public enum TemplateMood { Calm, Angry, Sleepy }

[Flags]
public enum TemplateColours { None = 0, Red = 1, Blue = 2, Green = 4 }

public sealed class TemplateSettings { public int count; public string label; }

public sealed class TemplateProbe : MonoBehaviour
{
    public GameObject target;
    public Transform pivot;
    public TemplateProbe partner;
    public List<GameObject> list;
    public Transform[] points;
    public TemplateMood mood;
    public TemplateColours colours;
    /// <summary>
    /// Given as the number 2 in the JSON, where mood is given by name; both forms must be read, and
    /// 2 gives Sleepy.
    /// </summary>
    public TemplateMood numbered;
    public Vector2 v2;
    public Vector3 v3;
    public Quaternion turn;
    public Color hex, rgb, rgba;
    public Rect area;
    public List<int> numbers;
    public float[] floats;
    public TemplateSettings settings;
    /// <summary>
    /// The starting value of 7 shows that a bad value leaves the member as it was: "seven" cannot
    /// be read, so 7 remains.
    /// </summary>
    public int count = 7;
    public string text;
    public bool flag;
    /// <summary>
    /// A property among fields, so the reader has to set both kinds of member.
    /// </summary>
    public float speed { get; set; }
}

[Collection("Engine")]
public class TemplateReaderTests : EngineTest
{
    const string Json = """
    { "name": "root", "layer": 29, "tag": "Player", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": [2, 2, 2],
      "components": [
        { "type": "TemplateProbe", "target": "@Arm/Hand", "pivot": "@Arm", "partner": "@Arm/Hand",
          "list": ["@Arm", "@", "@Arm/Hand"], "points": ["@Arm/Hand", "@Arm"],
          "mood": "Angry", "colours": "Red|Green", "numbered": 2,
          "v2": [1, 2], "v3": [1, 2, 3], "turn": [0, 0, 90],
          "hex": "#FF000080", "rgb": [0, 1, 0], "rgba": [0, 0, 1, 0.5], "area": [1, 2, 3, 4],
          "numbers": [1, 2, 3], "floats": [0.5, 1.5], "settings": { "count": 3, "label": "x" },
          "text": "你好", "flag": true, "speed": 2.5 },
        { "type": "NoSuchComponent", "x": 1 },
        { "type": "TemplateProbe", "nosuchfield": 1, "count": "seven", "mood": "Furious", "v3": [1], "hex": "#GG0000",
          "target": "@Missing/Path", "partner": "@Arm", "text": "kept" }
      ],
      "children": [ { "name": "Arm", "active": false, "position": [0, 1, 0],
                      "children": [ { "name": "Hand", "components": [ { "type": "TemplateProbe", "count": 1 } ] } ] } ]
    }
    """;

    [Fact]
    public void Fields_references_enums_vectors_and_colours_are_read()
    {
        var t = TemplateReader.ReadText(Json, "probe");
        Assert.True(t.IsTemplate);
        Assert.Equal(29, t.layer);
        Assert.Equal("Player", t.tag);
        Assert.Equal(new Vector3(1, 2, 3), t.transform.localPosition);
        Assert.Equal(90, t.transform.localEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), t.transform.localScale);

        // The references are compared with objects found under the copy, so instantiating must
        // point them at the copy's own children and not at the template's.
        var live = Engine.Instantiate(t);
        var arm = live.transform.Find("Arm");
        var hand = live.transform.Find("Arm/Hand");
        Assert.False(arm.gameObject.activeSelf);
        var p = live.GetComponents<TemplateProbe>()[0];
        Assert.Same(hand.gameObject, p.target);
        Assert.Same(arm, p.pivot);
        Assert.Same(hand.GetComponent<TemplateProbe>(), p.partner);
        // The middle entry was written as "@", which is the root of the copy.
        Assert.Equal(new[] { arm.gameObject, live, hand.gameObject }, p.list);
        Assert.Equal(new[] { hand, arm }, p.points);
        Assert.Equal(TemplateMood.Angry, p.mood);
        Assert.Equal(TemplateColours.Red | TemplateColours.Green, p.colours);
        Assert.Equal(TemplateMood.Sleepy, p.numbered);
        Assert.Equal(new Vector2(1, 2), p.v2);
        Assert.Equal(new Vector3(1, 2, 3), p.v3);
        Assert.Equal(90, MathX.ToEuler(p.turn).Z, 3);
        // The last two hex digits are alpha: 80 is 128, so alpha is 128 / 255, about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.hex);
        Assert.Equal(Color.green, p.rgb);
        Assert.Equal(new Color(0, 0, 1, 0.5f), p.rgba);
        Assert.Equal(new Rect(1, 2, 3, 4), p.area);
        Assert.Equal(new[] { 1, 2, 3 }, p.numbers);
        Assert.Equal(new[] { 0.5f, 1.5f }, p.floats);
        Assert.Equal((3, "x"), (p.settings.count, p.settings.label));
        Assert.Equal(("你好", true, 2.5f), (p.text, p.flag, p.speed));
        Assert.Equal(1, hand.GetComponent<TemplateProbe>().count);
    }

    [Fact]
    public void Bad_values_unknown_fields_and_types_are_logged_and_the_rest_kept()
    {
        // The capture has to start before the read, since the errors are logged while the text is
        // being read.
        var log = CaptureLog();
        var t = TemplateReader.ReadText(Json, "probe");
        var bad = t.GetComponents<TemplateProbe>()[1];
        // The unknown type adds no component, so the bad probe is the second one, at index 1,
        // though it is third in the JSON.
        Assert.Equal(2, t.GetComponents<TemplateProbe>().Length);
        // Each rejected value leaves the member's initial value, and a vector given one number
        // instead of three is rejected whole.
        Assert.Equal((7, TemplateMood.Calm, Vector3.Zero, default(Color)), (bad.count, bad.mood, bad.v3, bad.hex));
        Assert.Null(bad.target);
        // Arm exists but carries no TemplateProbe, so this reference fails for another reason than
        // the missing path above.
        Assert.Null(bad.partner);
        Assert.Equal("kept", bad.text);

        string[] errors = ["NoSuchComponent", ".count", ".mood", ".v3", ".hex", "Missing/Path", "'Arm' has no TemplateProbe"];
        foreach (var e in errors)
            Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("probe") && l.text.Contains(e));
        Assert.Contains(log, l => l.level == LogLevel.Warning && l.text.Contains("nosuchfield"));
        // Seven expected texts and exactly seven errors: no bad value is reported twice, and the
        // unknown field counts as a warning only.
        Assert.Equal(errors.Length, log.Count(l => l.level == LogLevel.Error));
    }
}
