/*
 * Turns each row of a colour table into one node tree that serves as a battle map's surroundings.
 * Build makes three sizes each of tree, rock and hill from primitive shapes, parks them under an
 * inactive node and lists those same nodes on the MapEnvir component, beside a textured ground
 * slab. BattleContent.WriteAll calls it once per row and takes the address and file name from the
 * row's Name, so names must stay unique.
 */
using ContentGen.Templates;

namespace ContentGen.Battle;

/// The six map environments "MapEnvir/<MapName>": the ground of the field and the tree, rock and
/// hill templates the battle scatters over the map's spots.
static class Environments
{
    public sealed record Look(string Name, Color Ground, Color Leaf, Color Trunk, Color Rock, Color Hill, string Texture);

    public static readonly Look[] All =
    {
        new("forest", new(0.36f, 0.55f, 0.3f), new(0.2f, 0.5f, 0.22f), new(0.42f, 0.3f, 0.2f), new(0.55f, 0.55f, 0.52f), new(0.3f, 0.45f, 0.28f), "textures/ground_forest.png"),
        new("valley", new(0.55f, 0.62f, 0.36f), new(0.85f, 0.55f, 0.3f), new(0.45f, 0.32f, 0.22f), new(0.6f, 0.56f, 0.5f), new(0.5f, 0.58f, 0.34f), "textures/ground_valley.png"),
        new("ridge", new(0.45f, 0.42f, 0.38f), new(0.25f, 0.35f, 0.25f), new(0.3f, 0.25f, 0.2f), new(0.35f, 0.33f, 0.32f), new(0.38f, 0.36f, 0.33f), "textures/ground_ridge.png"),
        new("marsh", new(0.32f, 0.45f, 0.4f), new(0.3f, 0.48f, 0.35f), new(0.35f, 0.3f, 0.22f), new(0.42f, 0.48f, 0.45f), new(0.28f, 0.4f, 0.36f), "textures/ground_marsh.png"),
        new("volcano", new(0.35f, 0.22f, 0.18f), new(0.55f, 0.25f, 0.12f), new(0.2f, 0.15f, 0.12f), new(0.25f, 0.2f, 0.2f), new(0.45f, 0.2f, 0.12f), "textures/ground_volcano.png"),
        new("snowfield", new(0.86f, 0.9f, 0.94f), new(0.3f, 0.45f, 0.42f), new(0.35f, 0.28f, 0.22f), new(0.7f, 0.74f, 0.8f), new(0.92f, 0.95f, 0.98f), "textures/ground_snowfield.png"),
    };

    public const int LayerTerrain = 31;

    /// <summary>
    /// Each call builds fresh nodes, so no two environments share a template.
    /// </summary>
    public static Node Build(Look look)
    {
        // The inactive parent keeps the templates themselves from showing on the field.
        var templates = new Node("Templates").Inactive();
        var trees = new List<object>();
        var rocks = new List<object>();
        var hills = new List<object>();
        for (int i = 0; i < 3; i++)
        {
            // Heights come out as 0.8, 1.0 and 1.2 for i = 0, 1, 2.
            var t = Tree("Tree" + i, look, 0.8f + 0.2f * i);
            var r = Rock("Rock" + i, look, i);
            var h = Hill("Hill" + i, look, i);
            templates.Add(t, r, h);
            trees.Add(t); rocks.Add(r); hills.Add(h);
        }
        // The slab is 1 thick and centred at -0.52, so its top lies at -0.02, just under the
        // templates' base at 0. Scale and textureScale must change together: 176 / 44 and 128 / 32
        // both give 4.
        return new Node(look.Name).With("MapEnvir", ("treeList", trees), ("shan1List", rocks), ("shan2List", hills)).Add(
            // Wide and deep enough that the camera, zoomed out and panned to a corner of its limits,
            // sees ground to the window's edges in windows from 4:3 to 21:9; one tile every 4 units.
            new Node("Ground").Layer(LayerTerrain).At(0, -0.52f, 0).Scaled(176, 1, 128)
                .With("BoxCollider")
                .With("PrimitiveRenderer", ("shape", "Cube"), ("color", look.Ground), ("texturePath", look.Texture),
                    ("textureScale", new Vector2(44, 32))),
            templates);
    }

    /// <summary>
    /// The trunk runs from 0 to 0.6 of the height and the crown starts at 0.4, so they overlap
    /// without a gap. Top keeps a fixed size; only its position follows the height.
    /// </summary>
    static Node Tree(string name, Look look, float height) => new Node(name).Add(
        new Node("Trunk").At(0, 0.3f * height, 0).Scaled(0.18f, 0.6f * height, 0.18f).With("PrimitiveRenderer", ("shape", "Cylinder"), ("color", look.Trunk)),
        new Node("Crown").At(0, 0.85f * height, 0).Scaled(0.8f, 0.9f * height, 0.8f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", look.Leaf)),
        new Node("Top").At(0, 1.25f * height, 0).Scaled(0.5f, 0.5f, 0.5f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", Lighter(look.Leaf))));

    static Node Rock(string name, Look look, int i) => new Node(name).Add(
        new Node("Stone").At(0, 0.25f, 0).Turned(0, 30 * i, 10).Scaled(0.75f, 0.5f + 0.1f * i, 0.7f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", look.Rock)),
        new Node("Pebble").At(0.3f, 0.12f, -0.2f).Scaled(0.3f, 0.22f, 0.3f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", Lighter(look.Rock))));

    /// <summary>
    /// The mound's centre is near the ground, so much of it is buried. Its top rises from 0.8 to
    /// 1.0 over the three sizes, still below the fixed peak's 1.15.
    /// </summary>
    static Node Hill(string name, Look look, int i) => new Node(name).Add(
        new Node("Mound").At(0, 0.1f, 0).Scaled(2.2f + 0.3f * i, 1.4f + 0.2f * i, 2f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", look.Hill)),
        new Node("Peak").At(0.3f, 0.6f, 0.2f).Scaled(1.2f, 1.1f, 1.1f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", Lighter(look.Hill))));

    /// <summary>
    /// The cap keeps pale colours in range: snowfield's hill red, 0.92 × 1.18 = 1.09, becomes 1.
    /// </summary>
    static Color Lighter(Color c) => new(Math.Min(1, c.r * 1.18f), Math.Min(1, c.g * 1.18f), Math.Min(1, c.b * 1.18f));
}
