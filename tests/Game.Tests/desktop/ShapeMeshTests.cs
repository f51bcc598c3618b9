/*
 * Runs one set of geometry checks over the meshes that ShapeMesh builds. Shapes lists each mesh by
 * name with its lowest and highest y, Make turns the name into the mesh, and the test walks its
 * triangles and then its bounds. A new shape needs both a row in Shapes and an arm in Make.
 */
using Game.Desktop;

namespace Game.Tests.Desktop;

/// The window culls back faces, so a triangle wound the wrong way is a hole in a tower.
public class ShapeMeshTests
{
    public static TheoryData<string, float, float> Shapes => new()
    {
        { "cube", -0.5f, 0.5f }, { "plane", 0, 0 }, { "sphere fine", -0.5f, 0.5f }, { "sphere coarse", -0.5f, 0.5f },
        { "cylinder fine", 0, 1 }, { "cylinder coarse", 0, 1 }, { "dome fine", 0, 0.5f }, { "dome coarse", 0, 0.5f },
        { "cylinder top", 1, 1 }, { "cylinder bottom", 0, 0 },
    };

    /// <summary>
    /// The last arm serves "dome coarse", and a name without an arm of its own lands there too.
    /// </summary>
    static ShapeMesh Make(string name) => name switch
    {
        "cube" => ShapeMesh.Cube(),
        "plane" => ShapeMesh.Plane(),
        "sphere fine" => ShapeMesh.Sphere(16, 10),
        "sphere coarse" => ShapeMesh.Sphere(8, 6),
        "cylinder fine" => ShapeMesh.Cylinder(16),
        "cylinder coarse" => ShapeMesh.Cylinder(8),
        "dome fine" => ShapeMesh.Dome(16, 5),
        "cylinder top" => ShapeMesh.CylinderCap(8, true),
        "cylinder bottom" => ShapeMesh.CylinderCap(8, false),
        _ => ShapeMesh.Dome(8, 2),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_out_the_same_way_and_the_shape_fills_its_unit_box(string name, float bottom, float top)
    {
        var m = Make(name);
        Assert.Equal(0, m.Indices.Length % 3);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Positions.Length - 1));
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            // The cross product's length is twice the triangle's area, so near zero means corners
            // that coincide or lie in line.
            var facing = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            Assert.True(facing.LengthSquared() > 1e-10f, $"{name}: triangle {t / 3} is degenerate");
            // For corners (0,0,0), (1,0,0), (0,0,1) the cross product is (0,-1,0); with three
            // normals pointing up the dot product is -3, the accepted sign.
            Assert.True(Vector3.Dot(facing, m.Normals[a] + m.Normals[b] + m.Normals[c]) < 0, $"{name}: triangle {t / 3} is wound the other way");
        }
        // Min and Max work per component, so the corner found need not be a vertex itself.
        var min = m.Positions.Aggregate(Vector3.Min);
        var max = m.Positions.Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(new Vector3(-0.5f, bottom, -0.5f), min) < 1e-4f, $"{name}: lowest corner {min}");
        Assert.True(Vector3.Distance(new Vector3(0.5f, top, 0.5f), max) < 1e-4f, $"{name}: highest corner {max}");
    }
}
