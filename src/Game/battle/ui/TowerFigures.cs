namespace Game.Battle.UI;

/// Which built tower a screen point shows: the ray against each tower's drawn figure, for presses
/// that land on a hero standing taller than its node.
internal static class TowerFigures
{
    /// Half the width and, above its node, the height of a tower drawn without a figure sprite.
    const float BodyRadius = 0.5f, BodyHeight = 1f;

    /// The built tower whose drawn figure the pointer's ray meets first; none when it meets none.
    public static UnitTower Under(Vector3 pointer)
    {
        var cam = CameraControl.GetMainCam();
        var towers = TowerManager.GetActiveTowerList();
        if (cam == null || towers == null) return null;
        var ray = cam.ScreenPointToRay(pointer);
        UnitTower best = null;
        float bestT = float.PositiveInfinity;
        foreach (var t in towers)
        {
            if (!t.Alive() || t.IsDestroyed() || t.buildPlatform == null) continue;
            float hit = RayFigure(ray, cam.transform, t);
            if (hit < bestT) { bestT = hit; best = t; }
        }
        return best;
    }

    /// A hero's figure is a sprite standing over its node, met where the ray crosses its quad; a
    /// tower's body is an upright cylinder up to its bar.
    static float RayFigure(Ray ray, Transform cam, UnitTower t)
    {
        var figure = t.animatorT != null ? t.animatorT.GetComponent<SpriteRenderer>() : null;
        if (figure == null)
            return RayUprightCylinder(ray, t.GetPos(), BodyRadius, t.hpPosOffset.Y > 0 ? t.hpPosOffset.Y : BodyHeight);
        Vector3 right = cam.right, up = cam.up, normal = cam.forward;
        if (figure.facing == SpriteRenderer.Facing.Upright)
        {
            var flat = new Vector3(right.X, 0, right.Z);
            right = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitX;
            up = Vector3.UnitY;
            normal = Vector3.Cross(right, up);
        }
        float facing = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(facing) < 1e-6f) return float.PositiveInfinity;
        var centre = figure.transform.position;
        float along = Vector3.Dot(centre - ray.origin, normal) / facing;
        if (along < 0) return float.PositiveInfinity;
        var local = ray.GetPoint(along) - centre;
        var scale = figure.transform.lossyScale;
        bool inside = MathF.Abs(Vector3.Dot(local, right)) <= MathF.Abs(figure.size.X * scale.X) / 2
            && MathF.Abs(Vector3.Dot(local, up)) <= MathF.Abs(figure.size.Y * scale.Y) / 2;
        return inside ? along : float.PositiveInfinity;
    }

    /// Distance along the ray to where it enters an upright cylinder standing on foot, or infinity.
    static float RayUprightCylinder(Ray ray, Vector3 foot, float radius, float height)
    {
        var o = ray.origin - foot;
        var d = ray.direction;
        float top = height, best = float.PositiveInfinity;
        float a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-8f)
        {
            float b = o.X * d.X + o.Z * d.Z, c = o.X * o.X + o.Z * o.Z - radius * radius;
            float disc = b * b - a * c;
            if (disc >= 0)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float y = o.Y + d.Y * t;
                if (t >= 0 && y >= 0 && y <= top) best = t;
            }
        }
        // From above, through the top cap.
        if (MathF.Abs(d.Y) > 1e-8f)
        {
            float t = (top - o.Y) / d.Y;
            float x = o.X + d.X * t, z = o.Z + d.Z * t;
            if (t >= 0 && t < best && x * x + z * z <= radius * radius) best = t;
        }
        return best;
    }
}
