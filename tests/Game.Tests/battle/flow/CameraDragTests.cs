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

    static Vector2 Centre(Component widget)
    {
        var r = widget.GetComponent<RectTransform>().GetScreenRect();
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }
}
