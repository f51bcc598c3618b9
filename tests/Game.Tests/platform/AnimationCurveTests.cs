/*
 * Checks what AnimationCurve.Evaluate returns for a curve read from a template's JSON and for
 * curves built in code: linear, eased, constant, stepped and empty. CurveHolder gives the template
 * reader a component with a public curve field to fill.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class AnimationCurveTests : EngineTest
{
    [Theory]
    [InlineData(-1f, 0f)]     // before the first key: held
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]    // straight segments from a template's [time, value] keys
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(9f, 0f)]      // after the last: held
    public void A_template_curve_runs_straight_between_its_keys(float t, float expected)
    {
        var go = TemplateReader.ReadText("""{ "name": "p", "components": [ { "type": "CurveHolder", "trajectory": [[0, 0], [1, 2], [2, 0]] } ] }""", "p");
        Assert.Equal(expected, go.GetComponent<CurveHolder>().trajectory.Evaluate(t), 4);
    }

    [Fact]
    public void Built_curves_ease_hold_and_are_zero_when_empty()
    {
        Assert.Equal(0, new AnimationCurve().Evaluate(3));
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 10);
        Assert.Equal(5, ease.Evaluate(0.5f), 3);
        Assert.True(ease.Evaluate(0.1f) < 1);           // flat start
        Assert.Equal(2.5f, AnimationCurve.Linear(0, 0, 2, 5).Evaluate(1), 4);
        Assert.Equal(7, AnimationCurve.Constant(0, 1, 7).Evaluate(0.3f));
        // The infinite out tangent turns the segment into a step: the first key's 1 holds right up
        // to the 4 at time 1.
        var stepped = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 4));
        Assert.Equal(1, stepped.Evaluate(0.99f));
        var c = new AnimationCurve();
        // Added latest first, yet the keys must come out in order of time.
        c.AddKey(1, 10); c.AddKey(0, 0);
        Assert.Equal(new[] { 0f, 1f }, c.keys.Select(k => k.time));
    }
}

public sealed class CurveHolder : MonoBehaviour { public AnimationCurve trajectory; }
