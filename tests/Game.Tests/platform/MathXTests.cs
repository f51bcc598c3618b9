/*
 * Checks MathX's vector and rotation helpers against values worked out by hand, with weight on
 * zero vectors, parallel directions and wrap-around at 360 degrees. The tests share no state and
 * need no engine, so they can run in any order.
 */
namespace Game.Tests.Platform;

public class MathXTests
{
    /// <summary>
    /// A NaN fails here too, since comparing it with the tolerance gives false.
    /// </summary>
    static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1e-7f, 0, 0, 0, 0, 0)]
    [InlineData(3, 0, 4, 0.6f, 0, 0.8f)]
    [InlineData(0, -2, 0, 0, -1, 0)]
    public void Normalize_gives_a_unit_vector_or_zero(float x, float y, float z, float ex, float ey, float ez)
    {
        var n = MathX.Normalize(new Vector3(x, y, z));
        Near(ex, n.X); Near(ey, n.Y); Near(ez, n.Z);
        Assert.Equal(Vector2.Zero, MathX.Normalize(Vector2.Zero));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]      // zero: identity
    [InlineData(1, 0, 0, 1, 0, 0)]
    [InlineData(0, 0, -5, 0, 0, -1)]
    [InlineData(0, 1, 0, 0, 1, 0)]      // straight up: the up hint is parallel and replaced
    [InlineData(0, -3, 0, 0, -1, 0)]
    public void LookRotation_points_forward_along_the_direction_and_never_NaN(float x, float y, float z, float fx, float fy, float fz)
    {
        var q = MathX.LookRotation(new Vector3(x, y, z));
        Assert.False(float.IsNaN(q.X) || float.IsNaN(q.W));
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Near(fx, f.X); Near(fy, f.Y); Near(fz, f.Z);
    }

    /// <summary>
    /// Opposite directions have no single turning sense, so the 180 row is checked by size alone.
    /// The last row compares a direction with itself, where rounding can push a cosine past 1 and
    /// an arccosine would give NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 1, 90, -90)]
    [InlineData(0, 0, 1, 1, 0, 0, 90, 90)]
    [InlineData(1, 0, 0, 2, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, -1, 0, 0, 180, 180)]
    [InlineData(0, 0, 0, 1, 0, 0, 0, 0)]
    [InlineData(1, 1e-3f, 0, 1, 1e-3f, 0, 0, 0)]
    public void Angles_between_directions(float ax, float ay, float az, float bx, float by, float bz, float angle, float signedAboutUp)
    {
        var a = new Vector3(ax, ay, az); var b = new Vector3(bx, by, bz);
        Near(angle, MathX.Angle(a, b));
        Near(MathF.Abs(signedAboutUp), MathF.Abs(MathX.SignedAngle(a, b, Vector3.UnitY)));
        if (signedAboutUp != 180) Near(signedAboutUp, MathX.SignedAngle(a, b, Vector3.UnitY));
    }

    [Theory]
    [InlineData(0, 90, 30, 30)]
    [InlineData(0, 90, 200, 90)]
    [InlineData(45, 45, 10, 45)]
    [InlineData(350, 10, 5, 355)]
    public void RotateTowards_turns_by_at_most_the_step(float from, float to, float step, float expectedYaw)
    {
        var r = MathX.RotateTowards(MathX.Euler(0, from, 0), MathX.Euler(0, to, 0), step);
        Near(expectedYaw, MathX.Yaw(Vector3.Transform(Vector3.UnitZ, r)));
        // The formula wraps the difference into -180 to 180: from 350 to 10 gives (-340 + 540) %
        // 360 - 180 = 20, the short way round, so a step of 5 lands on 355.
        Near(MathF.Abs(((to - from + 540) % 360) - 180), MathX.Angle(MathX.Euler(0, from, 0), MathX.Euler(0, to, 0)));
    }

    /// <summary>
    /// The height of 5 must not affect the heading, and with no ground direction the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 0, 0)]
    public void Yaw_is_the_heading_on_the_ground(float x, float z, float yaw) => Near(yaw, MathX.Yaw(new Vector3(x, 5, z)));
}
