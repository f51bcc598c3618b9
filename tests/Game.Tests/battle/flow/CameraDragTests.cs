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

    static Vector2 Centre(Component widget)
    {
        var r = widget.GetComponent<RectTransform>().GetScreenRect();
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }
}
