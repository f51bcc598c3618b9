namespace Game.Tests.BattleFlow;

/// The battlefield fills the window at every window shape from 4:3 to 21:9: zoomed all the way
/// out and panned to any corner of its limits, the camera sees ground to its window's edges, not
/// the empty background past the ground's end.
public class CameraFramingTests : BattleTest
{
    [Theory]
    [InlineData(101)]
    [InlineData(111)]
    [InlineData(121)]
    [InlineData(131)]
    [InlineData(141)]
    [InlineData(151)]
    public void Zoomed_out_at_any_pan_limit_the_ground_reaches_the_windows_edges(int level)
    {
        Login();
        Launch(level);
        var control = CameraControl.instance;
        var rig = control.transform;
        var cam = CameraControl.GetMainCam();
        Assert.NotNull(cam);
        cam.transform.localPosition = new Vector3(0, 0, -control.maxZoomDistance);
        int terrain = LayerMask.Bit(Velk.GetLayerTerrain());
        var missed = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Screen.SetSize(w, h);
            foreach (float x in new[] { control.minPosX, control.maxPosX })
                foreach (float z in new[] { control.minPosZ, control.maxPosZ })
                {
                    rig.position = new Vector3(x, rig.position.Y, z);
                    for (int i = 0; i <= 4; i++)
                        foreach (var p in new[] { new Vector2(w * i / 4f, 0), new Vector2(w * i / 4f, h), new Vector2(0, h * i / 4f), new Vector2(w, h * i / 4f) })
                            if (!Physics.Raycast(cam.ScreenPointToRay(p), out _, float.PositiveInfinity, terrain))
                                missed.Add($"{w}x{h} at ({x}, {z}): {p}");
                }
        }
        Assert.Empty(missed);
    }
}
