namespace Game.Platform.Rendering;

/// A view of the scene from its transform, looking along forward (+Z) with +Y up. Screen points
/// are pixels from the bottom-left corner, y up; a screen point's z is the depth along forward.
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// Vertical field of view in degrees.
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    /// Half the view's height in world units, when orthographic.
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// Width over height the view is composed for: a window narrower than this keeps the view's
    /// width and shows more above and below, as a root canvas keeps its reference layout whole
    /// (0: the vertical view is kept at every window shape).
    public float referenceAspect;

    /// The first enabled camera tagged "MainCamera", else the first enabled camera; null when none.
    public static Camera main
    {
        get
        {
            var all = RenderRegistry.Cameras;
            for (int i = 0; i < all.Count; i++)
                if (all[i].gameObject.tag == MainCameraTag) return all[i];
            return all.Count > 0 ? all[0] : null;
        }
    }

    public float aspect => Math.Max(1, Screen.width) / (float)Math.Max(1, Screen.height);
    public int pixelWidth => Math.Max(1, Screen.width);
    public int pixelHeight => Math.Max(1, Screen.height);

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    /// How many times its field of view (or orthographic size) the window's view spans vertically.
    public float verticalViewScale => referenceAspect > aspect ? referenceAspect / aspect : 1f;

    /// Half the view's height: at unit depth, or in world units when orthographic.
    public float viewHalfHeight => (orthographic ? orthographicSize : MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * 0.5f * MathX.Deg2Rad)) * verticalViewScale;

    void Axes(out Vector3 pos, out Vector3 right, out Vector3 up, out Vector3 forward)
    {
        var t = transform;
        var r = t.rotation;
        pos = t.position;
        right = Vector3.Transform(Vector3.UnitX, r);
        up = Vector3.Transform(Vector3.UnitY, r);
        forward = Vector3.Transform(Vector3.UnitZ, r);
    }

    /// Pixels to normalised device coordinates: -1 to 1, +Y up.
    Vector2 ToNdc(Vector2 pixels) => new(2f * pixels.X / pixelWidth - 1f, 2f * pixels.Y / pixelHeight - 1f);

    /// The ray from the near plane through a window pixel.
    public Ray ScreenPointToRay(Vector2 screenPixels)
    {
        Axes(out var pos, out var right, out var up, out var forward);
        var ndc = ToNdc(screenPixels);
        float tan = viewHalfHeight;
        if (orthographic)
        {
            var origin = pos + right * (ndc.X * tan * aspect) + up * (ndc.Y * tan) + forward * nearClipPlane;
            return new Ray(origin, forward);
        }
        var dir = right * (ndc.X * tan * aspect) + up * (ndc.Y * tan) + forward;
        return new Ray(pos + dir * nearClipPlane, dir);
    }

    /// Takes x and y of a screen point; z is ignored.
    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// Window pixels of a world point, with z the depth in front of the camera (negative behind it).
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Axes(out var pos, out var right, out var up, out var forward);
        var v = world - pos;
        float x = Vector3.Dot(v, right), y = Vector3.Dot(v, up), z = Vector3.Dot(v, forward);
        float nx, ny, tan = viewHalfHeight;
        if (orthographic)
        {
            nx = x / (tan * aspect);
            ny = y / tan;
        }
        else
        {
            float depth = MathF.Abs(z) < 1e-6f ? MathF.CopySign(1e-6f, z) : z;
            nx = x / (depth * tan * aspect);
            ny = y / (depth * tan);
        }
        return new Vector3((nx + 1f) * 0.5f * pixelWidth, (ny + 1f) * 0.5f * pixelHeight, z);
    }

    /// The world point under a window pixel at depth z in front of the camera.
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        Axes(out var pos, out var right, out var up, out var forward);
        var ndc = ToNdc(new Vector2(screenPoint.X, screenPoint.Y));
        float z = screenPoint.Z, tan = viewHalfHeight;
        if (orthographic)
            return pos + right * (ndc.X * tan * aspect) + up * (ndc.Y * tan) + forward * z;
        return pos + (right * (ndc.X * tan * aspect) + up * (ndc.Y * tan) + forward) * z;
    }

    /// World to camera space as a graphics library expects it: right-handed, looking down -Z
    /// (row vectors, as System.Numerics multiplies).
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(pose, out var inv);
            return inv * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    /// Camera space to clip space with depth from -1 (near) to 1 (far), row vectors.
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            if (orthographic)
            {
                float h = viewHalfHeight, w = h * aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, -2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float cot = 1f / viewHalfHeight;
            return new Matrix4x4(
                cot / aspect, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2f * f * n / (n - f), 0);
        }
    }
}
