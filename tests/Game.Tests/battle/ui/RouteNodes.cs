namespace Game.Tests.BattleInterface;

/// The build nodes a player would pick first, and where the camera shows a point of the field.
static class RouteNodes
{
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// Free build nodes nearest the creeps' routes; ties in the order of the map, so a replay picks the same ones.
    public static List<Vector3> NodesByRoute()
    {
        var waypoints = global::Game.Battle.Flow.Path.individualPathList.SelectMany(p => p.waypointTList).Where(t => t != null).Select(t => t.position).ToList();
        var nodes = new List<Vector3>();
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
            foreach (var platform in root.GetComponentsInChildren<BuildPlatform>())
                foreach (var node in platform.GetNodeGraph() ?? Array.Empty<NodeTD>())
                {
                    var info = TowerManager.GetSelectInfo(new Vector3(OnScreen(node.pos), 0), -1, 1);
                    if (info.HasValidPoint() && info.AvailableForBuild() && info.nodeID == node.ID) nodes.Add(node.pos);
                }
        return nodes.OrderBy(n => waypoints.Count == 0 ? 0 : waypoints.Min(w => Vector3.DistanceSquared(w, n))).ThenBy(n => n.X).ThenBy(n => n.Z).ToList();
    }
}
