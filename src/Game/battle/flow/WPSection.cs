namespace Game.Battle.Flow;

/// Stand-in for a route section until it lands: a fixed list of points.
public sealed class WPSection
{
    public bool isPlatform;
    public List<Vector3> points = new();
    public List<Vector3> GetPathForUnit(Unit unit, bool toExit, int blockIdx) => new(points);
}
