using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = Game.Platform.Core.Color;

namespace Game.Desktop;

/// Draws the live renderables through the main camera: shapes lit by the scene's one directional
/// light (lambert plus ambient) and gathered into a few large draws, then lines, then camera-facing
/// sprites far to near, then particles as turned camera-facing quads. The camera's own view and
/// projection matrices are loaded as they are, so what is drawn under a pixel is what
/// Camera.ScreenPointToRay finds there. The engine's world is left-handed; the matrices flip it for
/// the graphics library, which turns triangle winding over: shapes are wound to match, and the
/// flat things drawn after them are not culled.
static unsafe class SceneRenderer
{
    const float Ambient = 0.35f;
    // Shapes smaller than this on screen (in pixels across) are drawn with fewer triangles.
    const float FineFromPixels = 48f;
    // A cylinder less tall than this on screen (a shadow under every unit) shows only the disc
    // toward the camera: its wall and far disc are three quarters of its triangles.
    const float FlatBelowPixels = 1f;

    static bool _ready;
    static Texture2D _white;
    static Shapes _fine, _coarse;
    static readonly List<PrimitiveRenderer> Plain = new(), Textured = new(), Clear = new();
    static readonly Dictionary<string, Texture2D?> Textures = new(), SpriteTextures = new();
    // The opacities of each sprite texture (null where they are not known) and each sprite's trim,
    // kept no longer than the sprite.
    static readonly Dictionary<string, byte[]> SpriteAlphas = new();
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, System.Runtime.CompilerServices.StrongBox<SpriteTrim>> Trims = new();
    /// Whole textures get mipmaps; off where the driver draws on the CPU, which pays for every
    /// filtered texel.
    public static bool Mipmaps = true;
    static readonly List<SpriteRenderer> Sprites = new();
    static readonly List<LineRenderer> Lines = new();
    static readonly List<TrailRenderer> Trails = new();
    static Vector3 _eye, _camRight, _camUp, _camForward;
    static float _pixelsPerUnit;
    static bool _orthographic;

    static readonly Matrix4x4 CylinderLocal = Matrix4x4.CreateTranslation(0, -0.5f, 0);
    static readonly Matrix4x4 CapsuleTop = Matrix4x4.CreateTranslation(0, 0.5f, 0);
    static readonly Matrix4x4 CapsuleBottom = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, -0.5f, 0);
    // The plane mesh (XZ, facing +Y) turned onto XY facing -Z, its image's top toward +Y.
    static readonly Matrix4x4 QuadLocal = Matrix4x4.CreateRotationX(-MathF.PI / 2);
    static readonly Comparison<SpriteRenderer> SpriteOrder = CompareSprites;
    static readonly Comparison<PrimitiveRenderer> ByTexture = (a, b) => string.CompareOrdinal(a.texturePath, b.texturePath);

    sealed record Shapes(ShapeMesh Cube, ShapeMesh Plane, ShapeMesh Sphere, ShapeMesh Cylinder, ShapeMesh Dome, ShapeMesh TopCap, ShapeMesh BottomCap)
    {
        public static Shapes Make(int slices, int sphereRings, int domeRings) => new(ShapeMesh.Cube(), ShapeMesh.Plane(),
            ShapeMesh.Sphere(slices, sphereRings), ShapeMesh.Cylinder(slices), ShapeMesh.Dome(slices, domeRings),
            ShapeMesh.CylinderCap(slices, true), ShapeMesh.CylinderCap(slices, false));
    }

    /// Draws the scene through the main camera, clearing to its background first; false, drawing
    /// nothing, when there is no camera.
    public static bool Draw()
    {
        var cam = Camera.main;
        if (cam == null) return false;
        EnsureReady();
        FrameParts.Begin();
        Raylib.ClearBackground(ToRl(cam.backgroundColor));
        FrameParts.End(FrameParts.Part.Clear);

        var ct = cam.transform;
        _eye = ct.position;
        _camRight = ct.right;
        _camUp = ct.up;
        _camForward = ct.forward;
        _orthographic = cam.orthographic;
        _pixelsPerUnit = Screen.height / (2f * Math.Max(cam.viewHalfHeight, 1e-4f));
        var view = cam.worldToCameraMatrix;
        var proj = cam.projectionMatrix;

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A System.Numerics matrix (row vectors) laid out in memory is the column-major matrix GL takes.
        Rlgl.MultMatrixf(&proj.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();

        var all = RenderRegistry.Renderers;
        for (int i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case PrimitiveRenderer p: Sort(p); break;
                case LineRenderer l: Lines.Add(l); break;
                case TrailRenderer t when t.positionCount > 1: Trails.Add(t); break;
                case SpriteRenderer s when s.sprite != null: Sprites.Add(s); break;
            }
        }
        DrawShapes();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < Lines.Count; i++) DrawLine(Lines[i]);
        Rlgl.DrawRenderBatchActive();
        FrameParts.End(FrameParts.Part.Lines);

        Sprites.Sort(SpriteOrder);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < Trails.Count; i++) DrawTrail(Trails[i]);
        FrameParts.End(FrameParts.Part.Trails);
        for (int i = 0; i < Sprites.Count; i++) DrawSprite(Sprites[i]);
        FrameParts.End(FrameParts.Part.Sprites);
        var particleSystems = RenderRegistry.ParticleSystems;
        for (int i = 0; i < particleSystems.Count; i++) DrawParticles(particleSystems[i]);
        Rlgl.DrawRenderBatchActive();
        FrameParts.End(FrameParts.Part.Particles);
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
        Plain.Clear();
        Textured.Clear();
        Clear.Clear();
        Sprites.Clear();
        Lines.Clear();
        Trails.Clear();
        return true;
    }

    /// Lets the scene's textures and buffers go, before the window closes.
    public static void Shutdown()
    {
        foreach (var cache in new[] { Textures, SpriteTextures })
        {
            foreach (var t in cache.Values) if (t != null) Raylib.UnloadTexture(t.Value);
            cache.Clear();
        }
        SpriteAlphas.Clear();
        Trims.Clear();
        if (_ready) ShapeBatch.Shutdown();
        _ready = false;
    }

    static void EnsureReady()
    {
        if (_ready) return;
        _ready = true;
        ShapeBatch.Init();
        _white = Raylib.LoadMaterialDefault().Maps[(int)MaterialMapIndex.Albedo].Texture;
        _fine = Shapes.Make(16, 10, 5);
        _coarse = Shapes.Make(8, 6, 2);
    }

    /// Opaque shapes go first, the untextured ones (nearly all) in one run and the textured ones
    /// grouped by texture; see-through ones last, in their own order, over what is behind them.
    static void Sort(PrimitiveRenderer p)
    {
        if (p.color.a < 0.999f) Clear.Add(p);
        else if (string.IsNullOrEmpty(p.texturePath)) Plain.Add(p);
        else Textured.Add(p);
    }

    static void DrawShapes()
    {
        var light = RenderRegistry.MainLight;
        if (light != null)
            ShapeBatch.Begin(Vector3.Normalize(light.direction), new Vector3(light.color.r, light.color.g, light.color.b) * Math.Max(0f, light.intensity), Ambient);
        else
            ShapeBatch.Begin(Vector3.UnitZ, Vector3.Zero, 1f);
        Rlgl.EnableBackfaceCulling();
        // Opaque shapes need no blending, which saves the rasteriser reading back every pixel.
        Rlgl.DisableColorBlend();
        for (int i = 0; i < Plain.Count; i++) AddShape(Plain[i]);
        Textured.Sort(ByTexture);
        for (int i = 0; i < Textured.Count; i++) AddShape(Textured[i]);
        ShapeBatch.Flush();
        FrameParts.End(FrameParts.Part.OpaqueShapes);
        Rlgl.EnableColorBlend();
        for (int i = 0; i < Clear.Count; i++) AddShape(Clear[i]);
        ShapeBatch.Flush();
        FrameParts.End(FrameParts.Part.SeeThroughShapes);
    }

    static void AddShape(PrimitiveRenderer p)
    {
        ShapeBatch.UseTexture(Texture(p.texturePath) ?? _white);
        var world = p.transform.localToWorldMatrix;
        var uv = new Vector4(p.textureOffset, p.textureScale.X, p.textureScale.Y);
        var c = p.color;
        var set = PixelsAcross(world) >= FineFromPixels ? _fine : _coarse;
        switch (p.shape)
        {
            case PrimitiveType.Cube: ShapeBatch.Add(set.Cube, world, uv, c); break;
            case PrimitiveType.Sphere: ShapeBatch.Add(set.Sphere, world, uv, c); break;
            case PrimitiveType.Cylinder:
            {
                var cylinder = CylinderLocal * world;
                ShapeBatch.Add(Pixels(cylinder, new Vector3(cylinder.M21, cylinder.M22, cylinder.M23).Length()) >= FlatBelowPixels ? set.Cylinder
                    : EyeAbove(cylinder) ? set.TopCap : set.BottomCap, cylinder, uv, c);
                break;
            }
            case PrimitiveType.Plane: ShapeBatch.Add(set.Plane, world, uv, c); break;
            case PrimitiveType.Quad: ShapeBatch.Add(set.Plane, QuadLocal * world, uv, c); break;
            case PrimitiveType.Capsule:
                ShapeBatch.Add(set.Cylinder, CylinderLocal * world, uv, c);
                ShapeBatch.Add(set.Dome, CapsuleTop * world, uv, c);
                ShapeBatch.Add(set.Dome, CapsuleBottom * world, uv, c);
                break;
        }
    }

    /// How many pixels the shape's largest side spans on screen, roughly.
    static float PixelsAcross(in Matrix4x4 world) => Pixels(world, MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()))));

    /// How many pixels a length at the shape's place spans on screen at most, whichever way it lies.
    static float Pixels(in Matrix4x4 world, float size)
    {
        if (_orthographic) return size * _pixelsPerUnit;
        float depth = Vector3.Dot(world.Translation - _eye, _camForward);
        return depth <= 1e-3f ? float.MaxValue : size * _pixelsPerUnit / depth;
    }

    /// The camera sees the top of a cylinder (its local +y side).
    static bool EyeAbove(in Matrix4x4 cylinder) =>
        Vector3.Dot(_orthographic ? -_camForward : _eye - cylinder.Translation, new Vector3(cylinder.M21, cylinder.M22, cylinder.M23)) > 0;

    static void DrawLine(LineRenderer line)
    {
        int n = line.positionCount;
        if (n < 2) return;
        int segments = line.loop && n > 2 ? n : n - 1;
        float total = 0;
        for (int i = 0; i < segments; i++) total += Vector3.Distance(line.GetWorldPosition(i), line.GetWorldPosition((i + 1) % n));
        if (total <= 0) return;
        var tex = Texture(line.texturePath) ?? _white;
        var c = ToRl(line.color);
        var scale = line.textureScale; var offset = line.textureOffset;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        float along = 0;
        var sideA = LineJoin.Side(line, 0, _eye, _camUp);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            var a = line.GetWorldPosition(i);
            var b = line.GetWorldPosition(j);
            var sideB = LineJoin.Side(line, j, _eye, _camUp);
            float len = Vector3.Distance(a, b);
            if (len < 1e-6f) { sideA = sideB; continue; }
            float wa = MathX.Lerp(line.startWidth, line.endWidth, along / total);
            float wb = MathX.Lerp(line.startWidth, line.endWidth, (along + len) / total);
            float u0 = along * scale.X + offset.X, u1 = (along + len) * scale.X + offset.X;
            float v0 = offset.Y, v1 = scale.Y + offset.Y;
            // Neighbouring segments share the edge at their common point, so a bent line shows
            // neither gaps nor overlapping seams at its joints.
            Vertex(a - sideA * wa, u0, v0);
            Vertex(a + sideA * wa, u0, v1);
            Vertex(b + sideB * wb, u1, v1);
            Vertex(b - sideB * wb, u1, v0);
            sideA = sideB;
            along += len;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// A ribbon through the trail's points, facing the camera, narrowing and fading with age.
    static void DrawTrail(TrailRenderer trail)
    {
        int n = trail.positionCount;
        var tex = Texture(trail.texturePath) ?? _white;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = trail.GetPosition(i);
            var b = trail.GetPosition(i + 1);
            var d = b - a;
            if (d.LengthSquared() < 1e-10f) continue;
            var side = Vector3.Cross(d, _eye - (a + b) * 0.5f);
            if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(d, _camUp);
            side = Vector3.Normalize(side) * 0.5f;
            float ageA = trail.GetAge(i), ageB = trail.GetAge(i + 1);
            float wa = MathX.Lerp(trail.startWidth, trail.endWidth, ageA), wb = MathX.Lerp(trail.startWidth, trail.endWidth, ageB);
            var ca = ToRl(Color.Lerp(trail.startColor, trail.endColor, ageA));
            var cb = ToRl(Color.Lerp(trail.startColor, trail.endColor, ageB));
            float u0 = i / (float)(n - 1), u1 = (i + 1) / (float)(n - 1);
            Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
            Vertex(a - side * wa, u0, 0);
            Vertex(a + side * wa, u0, 1);
            Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
            Vertex(b + side * wb, u1, 1);
            Vertex(b - side * wb, u1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawSprite(SpriteRenderer s)
    {
        var sprite = s.sprite;
        var tex = Texture(sprite.texturePath, SpriteTextures, false, SpriteAlphas);
        if (tex == null) return;
        var t = tex.Value;
        var trim = TrimOf(sprite, t);
        if (trim.Empty) return;
        var r = sprite.rect;
        var (left, rightEdge, top, foot, atLeft, atRight) = trim.Quad(s.flipX);
        float u0 = (r.x + atLeft * r.width) / t.Width, u1 = (r.x + atRight * r.width) / t.Width;
        float v0 = (r.y + trim.Top * r.height) / t.Height, v1 = (r.y + trim.Bottom * r.height) / t.Height;
        var scale = s.transform.lossyScale;
        var half = new Vector2(s.size.X * MathF.Abs(scale.X), s.size.Y * MathF.Abs(scale.Y)) * 0.5f;
        var centre = s.transform.position;
        Vector3 right, up;
        if (s.facing == SpriteRenderer.Facing.Upright)
        {
            // Stands on the ground: turned toward the camera about the vertical axis only.
            var flat = new Vector3(_camRight.X, 0, _camRight.Z);
            right = (flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitX) * half.X;
            up = Vector3.UnitY * half.Y;
        }
        else
        {
            right = _camRight * half.X;
            up = _camUp * half.Y;
        }
        var c = ToRl(s.color);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(centre + right * left + up * top, u0, v0);
        Vertex(centre + right * left + up * foot, u0, v1);
        Vertex(centre + right * rightEdge + up * foot, u1, v1);
        Vertex(centre + right * rightEdge + up * top, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// A sprite's trim, worked out once from its texture's opacities.
    static SpriteTrim TrimOf(Sprite sprite, Texture2D texture)
    {
        if (Trims.TryGetValue(sprite, out var known)) return known.Value;
        var trim = SpriteAlphas.TryGetValue(sprite.texturePath, out var alpha) && alpha != null
            ? SpriteTrim.Of(alpha, texture.Width, texture.Height, sprite.rect)
            : SpriteTrim.Whole;
        Trims.AddOrUpdate(sprite, new(trim));
        return trim;
    }

    static void DrawParticles(ParticleSystem system)
    {
        var live = system.particles;
        if (live.Length == 0) return;
        var world = system.transform.localToWorldMatrix;
        var tex = Texture(system.texturePath) ?? _white;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var centre = Vector3.Transform(p.position, world);
            float half = p.size * 0.5f;
            float cos = MathF.Cos(p.rotation) * half, sin = MathF.Sin(p.rotation) * half;
            // A positive rotation turns the quad clockwise as the camera sees it.
            var right = _camRight * cos - _camUp * sin;
            var up = _camUp * cos + _camRight * sin;
            var c = ToRl(p.color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(centre - right + up, 0, 0);
            Vertex(centre - right - up, 0, 1);
            Vertex(centre + right - up, 1, 1);
            Vertex(centre + right + up, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static int CompareSprites(SpriteRenderer a, SpriteRenderer b)
    {
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        if (byOrder != 0) return byOrder;
        return Vector3.DistanceSquared(b.transform.position, _eye).CompareTo(Vector3.DistanceSquared(a.transform.position, _eye));
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static Texture2D? Texture(string path) => Texture(path, Textures, Mipmaps, null);

    /// A texture by file, loaded once; a missing or unreadable file is logged once and drawn untextured.
    /// A whole texture laid over the ground, a line or a particle is seen ever smaller toward the
    /// horizon, so it gets mipmaps: one texel a pixel at every distance instead of crawling stripes
    /// as the camera moves. Sprites come from packed atlases, whose smaller levels would blend
    /// neighbouring sprites, so they keep the single level.
    /// alphas, when given, gets the texture's opacities by its path.
    static Texture2D? Texture(string path, Dictionary<string, Texture2D?> cache, bool mipmapped, Dictionary<string, byte[]> alphas)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (cache.TryGetValue(path, out var known)) return known;
        Texture2D? result = null;
        var full = Renderer.ResolveTexturePath(path);
        if (full != null && File.Exists(full))
        {
            var tex = Load(full, mipmapped, alphas, path);
            if (Raylib.IsTextureValid(tex))
            {
                if (mipmapped) Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
                result = tex;
            }
        }
        if (result == null) Log.Error("Texture could not be loaded: " + path);
        cache[path] = result;
        return result;
    }

    /// Mipmap levels are made on the CPU and sent with the image: the library's GPU pass, run while
    /// a frame is being drawn, left the battle's first frame unfinished under a software driver.
    static Texture2D Load(string full, bool mipmapped, Dictionary<string, byte[]> alphas, string path)
    {
        var image = Raylib.LoadImage(full);
        if (!Raylib.IsImageValid(image)) return default;
        if (alphas != null) alphas[path] = Alphas(image);
        if (mipmapped) Raylib.ImageMipmaps(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return tex;
    }

    /// An image's opacities row by row from the top; null unless it holds 8-bit RGBA, whose
    /// sprites are then drawn whole.
    static byte[] Alphas(Raylib_cs.Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
        int n = image.Width * image.Height;
        var alpha = new byte[n];
        var rgba = new ReadOnlySpan<byte>(image.Data, n * 4);
        for (int i = 0; i < n; i++) alpha[i] = rgba[i * 4 + 3];
        return alpha;
    }

    static RColor ToRl(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
