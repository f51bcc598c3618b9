using System.Collections;

namespace Game.Battle.Flow;

/// Draws the current shortest route from its path to an end as a line whose texture scrolls along it.
public sealed class PathIndicator : MonoBehaviour
{
    public Path path;
    public LineRenderer rend;
    public float scrollSpeed = 0.5f;
    public Path nextPath;

    protected override void OnEnable() => Velk.onNewTowerE += UpdatePath;
    protected override void OnDisable() => Velk.onNewTowerE -= UpdatePath;

    protected override void Start()
    {
        rend ??= GetComponent<LineRenderer>();
        StartCoroutine(Draw());
    }

    public void UpdatePath(UnitTower tower)
    {
        if (isActiveAndEnabled) StartCoroutine(Draw());
    }

    IEnumerator Draw()
    {
        // By then the re-planning one frame after a build or removal has run.
        yield return null;
        yield return null;
        if (!path.Alive() || rend == null) yield break;
        var points = path.GetAllWaypointList();
        if (path.IsEnd())
        {
            if (path.loop && !path.warpToStart) points.Add(path.GetFirstWP());
        }
        else
        {
            nextPath = path.GetNextShortestPath();
            // The links form no cycle; the bound guards against bad level data.
            for (int guard = 0; nextPath != null && guard <= Path.individualPathList.Count; guard++)
            {
                points.AddRange(nextPath.GetAllWaypointList());
                if (nextPath.IsEnd())
                {
                    if (nextPath.loop && !nextPath.warpToStart) points.Add(nextPath.GetFirstWP());
                    break;
                }
                nextPath = nextPath.GetNextShortestPath();
            }
        }
        rend.SetPositions(points);
    }

    protected override void Update()
    {
        if (rend != null) rend.textureOffset = new Vector2(-Time.time * scrollSpeed, 0);
    }
}
