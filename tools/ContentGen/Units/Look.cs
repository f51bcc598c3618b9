/*
 * Builds the visible parts of a tower out of coloured primitives, one factory method per outline.
 * Each returns a fresh Look with a Base standing on the ground and a Head placed above it, and
 * TowerDb's Tower puts both under the tower's node. Tower also hangs a muzzle on the Head and
 * reads the Head's height to place the hit point bar, so a Look belongs to one tower and must not
 * be shared between two.
 */
using ContentGen.Templates;
using static ContentGen.Units.UnitParts;

namespace ContentGen.Units;

/// The shape of a tower: a base and a head that turns to aim. Each kind has its own outline and
/// colour so it reads at a glance.
sealed class Look
{
    /// <summary>
    /// Both must be set, as Tower adds to Head without a null check. Pieces under Head are placed
    /// relative to it, so they follow when it turns.
    /// </summary>
    public Node Base, Head;

    /// <summary>
    /// The foot's centre is raised by half of h: for Arrow's 0.5 it sits at 0.25, and the Post
    /// centred at 0.75 then starts where the foot ends.
    /// </summary>
    static Node Pedestal(Color c, float w, float h) => new Node("Base").Add(
        Prim("Foot", PrimitiveType.Cylinder, c, 0, h * 0.5f, 0, w, h, w));

    public static Look Arrow(Color wood) => new()
    {
        Base = Pedestal(wood, 0.75f, 0.5f).Add(
            Prim("Post", PrimitiveType.Cube, Rgb(0x6B4423), 0, 0.75f, 0, 0.5f, 0.5f, 0.5f),
            Prim("Roof", PrimitiveType.Cube, Rgb(0x2E7D32), 0, 1.05f, 0, 0.7f, 0.12f, 0.7f)),
        Head = new Node("Head").At(0, 1.25f, 0).Add(
            Prim("Bow", PrimitiveType.Cube, Rgb(0xD7B377), 0, 0, 0, 0.6f, 0.08f, 0.12f),
            Prim("Bolt", PrimitiveType.Capsule, Rgb(0xEEEEEE), 0, 0, 0.15f, 0.06f, 0.2f, 0.06f)),
    };

    /// <summary>
    /// A cylinder stands along y, so the barrel is turned 90 degrees about x to lie along z, the
    /// direction in which Tower offsets the muzzle.
    /// </summary>
    public static Look Cannon(Color stone) => new()
    {
        Base = Pedestal(stone, 0.85f, 0.45f).Add(Prim("Ring", PrimitiveType.Cylinder, Rgb(0x5D5D5D), 0, 0.5f, 0, 0.7f, 0.1f, 0.7f)),
        Head = new Node("Head").At(0, 0.78f, 0).Add(
            Prim("Drum", PrimitiveType.Sphere, Rgb(0x37474F), 0, 0, 0, 0.55f, 0.5f, 0.55f),
            Prim("Barrel", PrimitiveType.Cylinder, Rgb(0x263238), 0, 0.05f, 0.3f, 0.22f, 0.45f, 0.22f).Turned(90, 0, 0)),
    };

    public static Look Magic() => new()
    {
        Base = Pedestal(Rgb(0x4A148C), 0.7f, 0.35f).Add(Prim("Spire", PrimitiveType.Capsule, Rgb(0x7B1FA2), 0, 0.75f, 0, 0.4f, 0.4f, 0.4f)),
        Head = new Node("Head").At(0, 1.35f, 0).Add(Prim("Orb", PrimitiveType.Sphere, Rgb(0xE040FB), 0, 0, 0, 0.36f, 0.36f, 0.36f)),
    };

    public static Look Frost() => new()
    {
        Base = Pedestal(Rgb(0xB0BEC5), 0.8f, 0.3f).Add(
            Prim("Crystal", PrimitiveType.Cube, Rgb(0x81D4FA), 0, 0.75f, 0, 0.4f, 0.75f, 0.4f).Turned(0, 45, 0),
            Prim("Shard", PrimitiveType.Cube, Rgb(0xE1F5FE), 0.22f, 0.55f, 0, 0.18f, 0.4f, 0.18f).Turned(0, 45, 20)),
        Head = new Node("Head").At(0, 1.25f, 0).Add(Prim("Glint", PrimitiveType.Sphere, Rgb(0xFFFFFF), 0, 0, 0, 0.18f, 0.18f, 0.18f)),
    };

    public static Look Thunder() => new()
    {
        Base = Pedestal(Rgb(0x455A64), 0.7f, 0.3f).Add(Prim("Rod", PrimitiveType.Cylinder, Rgb(0xFBC02D), 0, 0.8f, 0, 0.22f, 1.0f, 0.22f)),
        Head = new Node("Head").At(0, 1.45f, 0).Add(Prim("Coil", PrimitiveType.Sphere, Rgb(0xFFF176), 0, 0, 0, 0.32f, 0.32f, 0.32f)),
    };

    public static Look Poison() => new()
    {
        Base = Pedestal(Rgb(0x33691E), 0.8f, 0.2f).Add(Prim("Cauldron", PrimitiveType.Cylinder, Rgb(0x212121), 0, 0.45f, 0, 0.7f, 0.5f, 0.7f)),
        Head = new Node("Head").At(0, 0.78f, 0).Add(Prim("Brew", PrimitiveType.Sphere, Rgb(0x76FF03), 0, 0, 0, 0.5f, 0.2f, 0.5f)),
    };

    /// <summary>
    /// The Head has no shapes because a mine does not aim, but Tower still needs the node for its
    /// muzzle and bar height.
    /// </summary>
    public static Look Mine(Color ore) => new()
    {
        Base = Pedestal(Rgb(0x6D4C41), 0.85f, 0.25f).Add(
            Prim("Pile", PrimitiveType.Sphere, ore, 0, 0.4f, 0, 0.65f, 0.45f, 0.65f),
            Prim("Nugget", PrimitiveType.Cube, ore, 0.2f, 0.6f, 0.1f, 0.2f, 0.2f, 0.2f).Turned(20, 30, 0)),
        Head = new Node("Head").At(0, 0.8f, 0),
    };

    /// <summary>
    /// Lies almost flat on the ground, so it makes its own Base without the pedestal.
    /// </summary>
    public static Look MineField() => new()
    {
        Base = new Node("Base").Add(
            Prim("Mound", PrimitiveType.Sphere, Rgb(0x5D4037), 0, 0.05f, 0, 0.7f, 0.15f, 0.7f),
            Prim("Fuse", PrimitiveType.Cylinder, Rgb(0xD32F2F), 0, 0.15f, 0, 0.12f, 0.1f, 0.12f)),
        Head = new Node("Head").At(0, 0.2f, 0),
    };
}
