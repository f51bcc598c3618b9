using Game.Desktop;

namespace Game.Tests.Desktop;

/// A line's ribbon turns at its points: the edge through a point lies across the line's mean
/// direction there, so neighbouring segments meet edge to edge instead of leaving a wedge-shaped
/// gap on the outside of each bend and an overlap, a darker seam, on the inside.
[Collection("Engine")]
public class LineJoinTests : EngineTest
{
    static LineRenderer Ring(int segments, bool loop)
    {
        var line = new GameObject("ring").AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.loop = loop;
        int count = loop ? segments : segments + 1;
        line.positionCount = count;
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / segments;
            line.SetPosition(i, new Vector3(MathF.Sin(a) * 3, 0, MathF.Cos(a) * 3));
        }
        return line;
    }

    [Theory]
    [InlineData(50, false)] // the range ring: its last point lies on its first
    [InlineData(12, true)]
    public void On_a_ring_every_edge_lies_square_across_the_ring_and_the_ring_closes(int segments, bool loop)
    {
        var line = Ring(segments, loop);
        var eye = new Vector3(0, 30, -20);
        for (int i = 0; i < line.positionCount; i++)
        {
            var p = line.GetWorldPosition(i);
            var side = LineJoin.Side(line, i, eye, Vector3.UnitY);
            Assert.Equal(0.5f, side.Length(), 3);
            // Square across the ring's own direction at the point, not across one of its segments.
            var tangent = Vector3.Normalize(new Vector3(p.Z, 0, -p.X));
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(side), tangent)) < 0.01f, $"point {i}: edge {side}, tangent {tangent}");
        }
        if (!loop)
            Assert.True(Vector3.Distance(LineJoin.Side(line, 0, eye, Vector3.UnitY), LineJoin.Side(line, line.positionCount - 1, eye, Vector3.UnitY)) < 1e-4f);
    }

    [Fact]
    public void An_open_line_ends_square_across_its_end_segments()
    {
        var line = new GameObject("bend").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 2) });
        var eye = new Vector3(1, 20, 1);
        Assert.Equal(0, Vector3.Dot(LineJoin.Side(line, 0, eye, Vector3.UnitY), Vector3.UnitX), 3);
        Assert.Equal(0, Vector3.Dot(LineJoin.Side(line, 2, eye, Vector3.UnitY), Vector3.UnitZ), 3);
        // The bend's edge halves its corner.
        var corner = Vector3.Normalize(LineJoin.Side(line, 1, eye, Vector3.UnitY));
        Assert.Equal(MathF.Abs(Vector3.Dot(corner, Vector3.UnitX)), MathF.Abs(Vector3.Dot(corner, Vector3.UnitZ)), 2);
    }
}
