namespace PictureShared;

/// A straight looping lane across a picture scene, for creeps to walk past the units on show.
static class LoopLane
{
    public static Game.Battle.Flow.Path Make(float fromX, float toX, float z)
    {
        var lane = new GameObject("LanePath");
        var path = lane.AddComponent<Game.Battle.Flow.Path>();
        path.loop = true;
        path.warpToStart = true;
        foreach (var x in new[] { fromX, toX })
        {
            var marker = new GameObject("P");
            marker.transform.position = new Vector3(x, 0, z);
            marker.transform.SetParent(lane.transform);
            path.waypointTList.Add(marker.transform);
        }
        path.dynamicOffset = 0.3f;
        Game.Battle.Flow.Path.Init();
        return path;
    }
}
