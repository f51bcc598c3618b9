/*
 * Checks how cameras map between pixels and world points, which camera counts as the main one, and
 * what the render registry lists as objects are switched on, off or destroyed. Projection depends
 * on the static Screen size, so those tests set it before asking a camera for a point. Line points
 * and texture paths are covered at the end without a camera. MakeCamera supplies the cameras,
 * untagged unless a test asks for the main tag.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class CameraTests : EngineTest
{
    /// <summary>
    /// Sets both the field of view and the orthographic size; the ortho flag decides which of them
    /// matters. The pose is in place before the camera is added.
    /// </summary>
    static Camera MakeCamera(Vector3 at, Vector3 euler, bool ortho = false, string tag = "Untagged")
    {
        var go = new GameObject("cam") { tag = tag };
        go.transform.position = at;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.fieldOfView = 50;
        cam.orthographicSize = 12;
        return cam;
    }

    /// <summary>
    /// Covers both projections with mixed angles, including a pitch of 90 that looks straight down,
    /// where yaw and roll turn about the same axis.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> Poses => new()
    {
        { false, new Vector3(0, 0, -10), Vector3.Zero },
        { false, new Vector3(3, 20, -12), new Vector3(55, 20, 0) },
        { false, new Vector3(-40, 5, 7), new Vector3(10, 250, 5) },
        { true, new Vector3(0, 30, 0), new Vector3(90, 0, 0) },
        { true, new Vector3(5, 8, -9), new Vector3(30, -45, 0) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Screen_and_world_points_round_trip_and_match_the_drawing_matrices(bool ortho, Vector3 at, Vector3 euler)
    {
        Screen.SetSize(1280, 720);
        var cam = MakeCamera(at, euler, ortho);
        // View comes first and projection second because System.Numerics multiplies row vectors
        // from the left.
        var viewProj = cam.worldToCameraMatrix * cam.projectionMatrix;
        // A fixed seed gives the same 50 points on each run, so a failure can be repeated.
        var rng = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            var pixel = new Vector2((float)rng.NextDouble() * 1280, (float)rng.NextDouble() * 720);
            // Depth runs from 1 to 81 and must come back as screen.Z.
            float depth = 1 + (float)rng.NextDouble() * 80;
            var world = cam.ScreenToWorldPoint(new Vector3(pixel, depth));

            var screen = cam.WorldToScreenPoint(world);
            Assert.Equal(pixel.X, screen.X, 1);
            Assert.Equal(pixel.Y, screen.Y, 1);
            Assert.Equal(depth, screen.Z, 2);

            var ray = cam.ScreenPointToRay(pixel);
            var along = world - ray.origin;
            // Taking away the part that lies along the ray leaves the distance to it, which holds
            // only for a direction of unit length. The tolerance below grows with depth: 0.001 at
            // depth 1, 0.08 at depth 80.
            var offRay = along - ray.direction * Vector3.Dot(along, ray.direction);
            Assert.True(offRay.Length() < 1e-3f * Math.Max(1, depth), $"point {world} is {offRay.Length()} off the ray");
            Assert.True(Vector3.Dot(along, ray.direction) > 0);

            // What the host draws: clip space through the matrices; screen y counts up like clip y.
            var clip = Vector4.Transform(new Vector4(world, 1), viewProj);
            // Dividing by W gives -1 to 1 on each axis, so an x of 0 maps to pixel 640 of 1280.
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            Assert.Equal(pixel.X, (ndc.X + 1) / 2 * 1280, 1);
            Assert.Equal(pixel.Y, (ndc.Y + 1) / 2 * 720, 1);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    /// A camera composed for 16:9 keeps the 16:9 view's width in a narrower window (showing more above
    /// and below) and its height in a wider one, so the scene scales with a root canvas.
    [Theory]
    [InlineData(false, 1440, 1080)]
    [InlineData(false, 1080, 1920)]
    [InlineData(false, 2340, 1080)]
    [InlineData(true, 1440, 1080)]
    [InlineData(true, 2340, 1080)]
    public void A_camera_composed_for_16_by_9_keeps_that_view_whole_in_any_window(bool ortho, int width, int height)
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, ortho);
        cam.referenceAspect = 16f / 9f;
        // Gives the world point under the far screen corner on the plane z = 0. As the camera is
        // centred on the origin, this is also half the width and height in view.
        Vector2 Reach()
        {
            var corner = cam.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 10));
            return new Vector2(corner.X, corner.Y);
        }
        Screen.SetSize(1920, 1080);
        var wide = Reach();
        // The same camera is kept, so it has to follow the new window size by itself.
        Screen.SetSize(width, height);
        var reach = Reach();
        // One side matches the 16:9 view, the other takes in at least as much.
        bool narrower = width / (float)height < 16f / 9f;
        // 1440 by 1080 is 1.33, narrower than 1.78, so the widths must agree; 2340 by 1080 is
        // 2.17, so the heights must.
        Assert.Equal(narrower ? wide.X : wide.Y, narrower ? reach.X : reach.Y, 3);
        Assert.True(reach.X >= wide.X - 1e-3f && reach.Y >= wide.Y - 1e-3f, $"{reach} leaves out part of {wide}");
        var p = cam.WorldToScreenPoint(new Vector3(reach.X, reach.Y, 0));
        Assert.Equal(width, p.X, 0.01f);
        Assert.Equal(height, p.Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Right_is_right_and_up_is_up_on_screen(bool ortho)
    {
        Screen.SetSize(800, 600);
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, ortho);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(400, centre.X, 2);
        Assert.Equal(300, centre.Y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(4, 0, 0)).X > 450);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 4, 0)).Y > 350);
        // A point behind the camera is told apart by its negative Z.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -20)).Z < 0);
        var ray = cam.ScreenPointToRay(new Vector2(400, 300));
        Assert.True(Vector3.Distance(ray.direction, Vector3.UnitZ) < 1e-5f);
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        Assert.Null(Camera.main);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(first, Camera.main);
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero, tag: Camera.MainCameraTag);
        Assert.Same(tagged, Camera.main);
        // Switching off the component and deactivating the object both take a camera out of the
        // running, which leaves the untagged second one.
        tagged.enabled = false;
        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);
        Engine.Destroy(second.gameObject);
        // Destroy takes effect as the frame runs, so the step has to come before the check.
        Host.Step();
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Renderers_lights_and_cameras_are_listed_while_enabled()
    {
        var go = new GameObject("thing");
        var prim = go.AddComponent<PrimitiveRenderer>();
        var line = go.AddComponent<LineRenderer>();
        var light = new GameObject("sun").AddComponent<Light>();
        // The template's sprite renderer must stay out of the list; only the copy made from it
        // below is registered.
        var template = GameObject.CreateTemplate("t");
        template.AddComponent<SpriteRenderer>();
        Assert.Equal(new Renderer[] { prim, line }, RenderRegistry.Renderers);
        Assert.Same(light, RenderRegistry.MainLight);

        var copy = Engine.Instantiate(template).GetComponent<SpriteRenderer>();
        prim.enabled = false;
        // Compared as a set, so the order after a change is left open.
        Assert.Equal(new HashSet<Renderer> { line, copy }, RenderRegistry.Renderers.ToHashSet());
        // Deactivating the object removes its line renderer too, although that component is still
        // enabled.
        go.SetActive(false);
        light.enabled = false;
        Assert.Equal(new Renderer[] { copy }, RenderRegistry.Renderers);
        Assert.Null(RenderRegistry.MainLight);
        Engine.Destroy(copy.gameObject);
        Host.Step();
        Assert.Empty(RenderRegistry.Renderers);
    }

    [Fact]
    public void Line_points_follow_their_space_and_resize()
    {
        var go = new GameObject("line");
        go.transform.position = new Vector3(10, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPosition(2, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), line.GetWorldPosition(2));
        // The stored point is unchanged; only its reading differs. In local space it is offset by
        // the object's position, so x becomes 10 + 1.
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(11, 2, 3), line.GetWorldPosition(2));
        var log = CaptureLog();
        // Index 3 is one past the end of three points: it logs an error and does not throw.
        line.SetPosition(3, Vector3.One);
        Assert.Contains(log, l => l.level == LogLevel.Error);
        line.positionCount = 1;
        Assert.Single(line.positions);
    }

    /// <summary>
    /// A path that climbs out of the folder, or an empty one, resolves to null; an accepted one
    /// must come back as a full path under the content root.
    /// </summary>
    [Theory]
    [InlineData("textures/ground.png", true)]
    [InlineData("../outside.png", false)]
    [InlineData("", false)]
    public void Texture_paths_stay_inside_the_content_folder(string path, bool resolves)
    {
        var full = Renderer.ResolveTexturePath(path);
        Assert.Equal(resolves, full != null);
        if (resolves) Assert.StartsWith(Path.GetFullPath(Content.Root), full);
    }
}
