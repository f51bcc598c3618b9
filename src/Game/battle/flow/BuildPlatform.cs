namespace Game.Battle.Flow;

/// Stand-in for a build platform until it lands.
public sealed class BuildPlatform : MonoBehaviour
{
    public void RemoveTower(int nodeIdx, bool updatePath) { }
}
