namespace Game.Tests.BattleFlow;

/// The mouse moves the battle camera as a player drags it: the primary button pans the rig over
/// the field, the secondary one turns it; a drag that starts over the interface leaves it alone.
public class CameraDragTests : BattleTest
{
    public enum Button { Primary, Secondary }

    [Theory]
    [InlineData(Button.Primary, false, true, false)]
    [InlineData(Button.Secondary, false, false, true)]
    [InlineData(Button.Primary, true, false, false)]
    [InlineData(Button.Secondary, true, false, false)]
    public void A_drag_pans_or_turns_the_camera_unless_it_starts_on_the_interface(Button button, bool fromInterface, bool pans, bool turns)
    {
        Login();
        Launch(101);
        CloseTip();
        var rig = CameraControl.instance.transform;
        // The wave bar's pause button, or the middle of the field.
        var start = fromInterface ? Centre(UnityObject<UIHUDButton>().buttonPause.button) : new Vector2(640, 300);
        var (position, rotation) = (rig.position, rig.rotation);
        void Feed(Vector2 at, bool down) => Input.FeedMouse(at, button == Button.Primary && down, button == Button.Secondary && down);
        Feed(start, true);
        H.Step();
        for (int i = 1; i <= 10; i++)
        {
            Feed(start + new Vector2(-8 * i, -5 * i), true);
            H.Step();
        }
        Feed(start + new Vector2(-80, -50), false);
        H.Step();
        Assert.Equal((pans, turns), (Vector3.Distance(position, rig.position) > 0.5f, Quaternion.Dot(rotation, rig.rotation) < 0.9999f));
    }

    /// A tower held still over the field while the keys pan the camera under it (they pan during a
    /// drag) stands on the node that comes under the pointer, and a release builds it there, not on
    /// the node the pointer left.
    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.W)]
    public void A_tower_held_still_while_the_keys_pan_lands_on_the_node_under_the_pointer(KeyCode key)
    {
        Login();
        Launch(101);
        CloseTip();
        var card = UIManager.Instance.buildButtonList[0].buildButtons.First(b => b.button.IsInteractable());
        var from = Centre(card.button);
        var at = ScreenOf(PlatformNamed("Maze").GetNearestNode(new Vector3(11, 0, 1), 0).GetPos());
        Input.FeedMouse(from, true);
        H.Step();
        Assert.True(TowerManager.InDragNDropPhase());
        for (int i = 1; i <= 10; i++) { Input.FeedMouse(Vector2.Lerp(from, at, i / 10f), true); H.Step(); }
        for (int i = 0; i < 10; i++) H.Step();
        var left = TowerManager.GetSelectInfo(new Vector3(at, 0), -1, 1);
        Assert.True(left.HasValidPoint());
        // The camera pans until another node lies under the still pointer.
        bool Moved()
        {
            var now = TowerManager.GetSelectInfo(new Vector3(at, 0), -1, 1);
            return now.HasValidPoint() && (now.platform != left.platform || now.nodeID != left.nodeID);
        }
        for (int i = 0; i < 300 && !Moved(); i++)
        {
            Input.FeedKey(key, true);
            H.Step();
        }
        Input.FeedKey(key, false);
        H.Step();
        var under = TowerManager.GetSelectInfo(new Vector3(at, 0), -1, 1);
        Assert.True(under.HasValidPoint());
        Assert.False(under.platform == left.platform && under.nodeID == left.nodeID, "the camera did not move the field under the pointer");
        Assert.Equal(under.GetPos(), TowerManager.GetDragNDropTower().GetPos());
        Input.FeedMouse(at, false);
        H.Step();
        H.Step();
        var built = TowerManager.GetActiveTowerList().Single();
        Assert.Equal((under.platform, under.nodeID), (built.buildPlatform, built.nodeID));
    }

    /// Turned, tilted and zoomed as a player leaves it, the camera still builds a dragged tower on
    /// the node the pointer is let go over.
    [Theory]
    [InlineData(200, 0, 0)]
    [InlineData(-60, -40, 20)]
    [InlineData(120, 45, -20)]
    public void A_tower_dragged_under_a_turned_and_zoomed_camera_lands_on_the_node_under_the_pointer(int turnX, int turnY, int wheel)
    {
        Login();
        Launch(101);
        CloseTip();
        var field = new Vector2(Screen.width / 2f, Screen.height / 2f);
        var rig = CameraControl.instance.transform;
        var (turn, depth) = (rig.rotation, CameraControl.GetMainCam().transform.localPosition.Z);
        Input.FeedMouse(field, false, true);
        H.Step();
        for (int i = 1; i <= 10; i++) { Input.FeedMouse(field + new Vector2(turnX, turnY) * i / 10f, false, true); H.Step(); }
        Input.FeedMouse(field, false);
        H.Step();
        Input.FeedScroll(new Vector2(0, wheel));
        for (int i = 0; i < 150; i++) H.Step();
        Assert.True(Quaternion.Dot(turn, rig.rotation) < 0.999f);
        Assert.Equal(Math.Sign(wheel), Math.Sign(CameraControl.GetMainCam().transform.localPosition.Z - depth));
        // A free node the camera shows clear of the interface, the one nearest the window's middle.
        var node = FindObjects<BuildPlatform>().SelectMany(p => p.GetNodeGraph()).Select(n => (n, at: ScreenOf(n.GetPos())))
            .Where(x => x.at.X > 0 && x.at.Y > 0 && x.at.X < Screen.width && x.at.Y < Screen.height && !OverInterface(x.at))
            .Where(x => TowerManager.GetSelectInfo(new Vector3(x.at, 0), -1, 1) is var info && info.HasValidPoint() && info.AvailableForBuild() && info.nodeID == x.n.ID)
            .OrderBy(x => Vector2.Distance(x.at, field)).First();
        var card = UIManager.Instance.buildButtonList[0].buildButtons.First(b => b.button.IsInteractable());
        var from = Centre(card.button);
        Input.FeedMouse(from, true);
        H.Step();
        for (int i = 1; i <= 10; i++) { Input.FeedMouse(Vector2.Lerp(from, node.at, i / 10f), true); H.Step(); }
        for (int i = 0; i < 10; i++) H.Step();
        Input.FeedMouse(node.at, false);
        H.Step();
        H.Step();
        Assert.Same(TowerManager.GetActiveTowerList().Single(), node.n.GetTower());
    }

    static readonly List<RaycastResult> _hits = new();

    static bool OverInterface(Vector2 at)
    {
        EventSystem.current.RaycastAll(new PointerEventData { position = at }, _hits);
        return _hits.Count > 0;
    }

    static Vector2 Centre(Component widget)
    {
        return widget.GetComponent<RectTransform>().GetScreenRect().center;
    }
}
