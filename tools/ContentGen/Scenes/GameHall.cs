using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Scenes;

/// The hall scene: the campaign map as a long strip of six lands, sixty level anchors along a
/// winding road, the camera rig over it, and the canvas that holds the level buttons.
sealed class GameHall : TemplateSource
{
    public override string Address => "GameHall";
    public override string Folder => "scenes";
    public override bool Compact => true;

    public const int Levels = 60;
    const float Spacing = 2.6f;
    const float LandLength = 10 * Spacing;

    /// Ground colour, mountain colour and tree colour of each land of ten levels.
    static readonly (string ground, string mountain, string tree)[] Lands =
    {
        ("#7FA36A", "#4F7A5C", "#3E6B3C"), // 青丘山
        ("#B59A66", "#8A5A3C", "#B0642E"), // 落霞谷
        ("#6F7A62", "#3F4A44", "#2F4A38"), // 黑风岭
        ("#6E9C92", "#3F6E72", "#2F6A5A"), // 碧水泽
        ("#A8704E", "#7A3A2A", "#8A4A2A"), // 火焰山
        ("#C8D2D8", "#8EA0B0", "#5E7A70"), // 昆仑墟
    };

    /// Anchor i of the road: it runs along x and winds in z.
    public static (float x, float z) AnchorAt(int i) => (i * Spacing, 3.2f * MathF.Sin(i * 0.55f) + 1.2f * MathF.Sin(i * 0.17f));

    /// A small fixed generator, so the scene is the same on every run.
    sealed class Lcg(uint seed)
    {
        uint s = seed;
        public float Next() { s = s * 1664525u + 1013904223u; return (s >> 8) / 16777216f; }
        public float Range(float a, float b) => a + (b - a) * Next();
    }

    static Node Shape(string name, string shape, string colour, float x, float y, float z, float sx, float sy, float sz, float yaw = 0) =>
        new Node(name).At(R(x), R(y), R(z)).Turned(0, R(yaw), 0).Scaled(R(sx), R(sy), R(sz))
            .With("PrimitiveRenderer", ("shape", shape), ("color", colour));

    static float R(float v) => MathF.Round(v * 100) / 100;

    /// A colour made lighter (factor above 1) or darker.
    static string Shade(string hex, float factor)
    {
        int C(int at) => Math.Clamp((int)(Convert.ToInt32(hex.Substring(at, 2), 16) * factor), 0, 255);
        return $"#{C(1):X2}{C(3):X2}{C(5):X2}";
    }

    public override Node Build()
    {
        var rng = new Lcg(20260101);
        var map = new Node("Map");
        var anchors = new Node("Anchors");
        var anchorRefs = new List<object>();
        map.Add(Shape("Sea", "Plane", "#3E6A80", LandLength * 3 - Spacing, -0.05f, 0, 260, 1, 120));
        for (int land = 0; land < Lands.Length; land++)
        {
            var (ground, mountain, tree) = Lands[land];
            // The first and last lands reach past the road's ends, so the map never shows its edge.
            float x0 = land * LandLength - Spacing / 2 - (land == 0 ? 40 : 0);
            float length = LandLength + (land == 0 || land == Lands.Length - 1 ? 40 : 0);
            var area = new Node("Land" + (land + 1));
            area.Add(Shape("Ground", "Plane", ground, x0 + length / 2, 0, 0, length, 1, 70));
            for (int k = 0; k < 5; k++)
            {
                float mx = x0 + rng.Range(0, length), mz = rng.Range(-9, 9), sx = rng.Range(4, 8), sz = rng.Range(3, 6);
                // Patches that overlap (in this land or the next) lie at their own heights, all under
                // the road: two top faces in one plane flicker through each other.
                float lift = 0.004f + 0.002f * ((land % 2) * 5 + k);
                area.Add(Shape("Meadow" + k, "Cylinder", Shade(ground, k % 2 == 0 ? 1.1f : 0.9f), mx, 0, mz, sx, 0.01f, sz)
                    .At(R(mx), lift, R(mz)));
            }
            for (int k = 0; k < 6; k++)
            {
                float s2 = rng.Range(0.4f, 0.9f);
                area.Add(Shape("Rock" + k, "Sphere", "#8C8A80", x0 + rng.Range(0, length), 0.1f, (k % 2 == 0 ? 1 : -1) * rng.Range(5, 9), s2 * 1.4f, s2, s2));
            }
            for (int k = 0; k < 8; k++)
            {
                float side = k % 2 == 0 ? 1 : -1;
                float h = rng.Range(2.5f, 5.5f);
                area.Add(Shape("Mountain" + k, "Sphere", mountain, x0 + rng.Range(0, length), h * 0.25f,
                    side * rng.Range(12, 20), rng.Range(5, 9), h, rng.Range(4, 7)));
            }
            for (int k = 0; k < 16; k++)
            {
                float tx = x0 + rng.Range(0, length), tz = (k % 2 == 0 ? 1 : -1) * rng.Range(5.5f, 11f), s = rng.Range(0.8f, 1.4f);
                area.Add(Shape("Tree" + k, "Capsule", tree, tx, 0.7f * s, tz, 0.9f * s, 0.7f * s, 0.9f * s));
            }
            map.Add(area);
        }
        // Rivers across the road between the lands.
        for (int land = 1; land < Lands.Length; land++)
            map.Add(Shape("River" + land, "Cube", "#5B93B4", land * LandLength - Spacing / 2, 0.02f, 0, 1.4f, 0.04f, 70, 8));
        var road = new Node("Road");
        for (int i = 0; i < Levels; i++)
        {
            var (x, z) = AnchorAt(i);
            var anchor = new Node("a" + i).At(R(x), 0, R(z)).Add(Shape("Stone", "Cylinder", "#B9B2A2", 0, 0.06f, 0, 1.3f, 0.12f, 1.3f));
            anchors.Add(anchor);
            anchorRefs.Add(anchor);
            if (i + 1 == Levels) break;
            var (nx, nz) = AnchorAt(i + 1);
            float dx = nx - x, dz = nz - z, len = MathF.Sqrt(dx * dx + dz * dz);
            road.Add(Shape("r" + i, "Cube", "#D9C69C", (x + nx) / 2, 0.02f, (z + nz) / 2, len, 0.03f, 0.45f, -MathF.Atan2(dz, dx) * 180 / MathF.PI));
        }
        map.Add(road, anchors);
        // Pagodas at the end of each land.
        for (int land = 0; land < Lands.Length; land++)
        {
            float px = (land + 1) * LandLength - 3 * Spacing, pz = -6.5f;
            var pagoda = new Node("Pagoda" + (land + 1)).At(R(px), 0, pz);
            for (int f = 0; f < 3; f++)
                pagoda.Add(Shape("Floor" + f, "Cube", "#8A3A2C", 0, 0.5f + f * 0.9f, 0, 1.6f - f * 0.35f, 0.6f, 1.6f - f * 0.35f),
                    Shape("Roof" + f, "Cube", "#5E4A3A", 0, 0.85f + f * 0.9f, 0, 2.2f - f * 0.4f, 0.12f, 2.2f - f * 0.4f, 45));
            map.Add(pagoda);
        }

        var camera = new Node("Main Camera").Tag("MainCamera").At(0, 0, -19)
            .With("Camera", ("fieldOfView", 50f), ("referenceAspect", 16f / 9f), ("backgroundColor", "#2A3A48"));
        var (fx, fz) = AnchorAt(0);
        var (lx, _) = AnchorAt(Levels - 1);
        var rig = new Node("CameraRig").At(fx, Game.Hall.Home.GameHallManager.CameraHeight, fz).Turned(52, 0, 0).Add(camera)
            .With("CameraControl", ("enableRotate", false), ("scrollCursorOnEdge", false), ("scrollSpeed", 12f),
                ("minPosX", 0f), ("maxPosX", R(lx)), ("minPosZ", -2f), ("maxPosZ", 2f), ("minZoomDistance", 12f), ("maxZoomDistance", 26f),
                // Its own zoom key: the battle's zoom lies outside this range and must outlast a visit.
                ("zoomPrefKey", "hallMapZoom"));

        var btnlist = Filling("Btnlist");
        var template = LevelButton().Inactive();
        var canvas = new Node("MapCanvas").With("RectTransform").With("Canvas", ("sortingOrder", -10)).Add(btnlist, template);
        var manager = new Node("GameHallManager").With("GameHallManager",
            ("levelObjList", anchorRefs),
            ("levelBtn", template), ("lastLevelIcon", "Common/btn_round_gold"), ("Btnlist", btnlist));
        // One root, so the map component's references are made with it when the scene loads.
        return new Node("GameHall").Add(new Node("Hall").Add(
            new Node("Sun").Turned(50, -30, 0).With("Light", ("color", "#FFF4E0"), ("intensity", 1.1f)),
            map, rig, canvas, manager));
    }

    /// The level button: its image first, its number on top.
    static Node LevelButton()
    {
        var button = Widget("LevelBtn", Anchor.Center, 120, 120);
        return button.Image("Common/img_touming").Button().With("WorldPin").Add(
            Filling("Icon").Image("Common/btn_round", raycast: false),
            Filling("Label").Label("1", 50, "#FFF8E0"));
    }
}
