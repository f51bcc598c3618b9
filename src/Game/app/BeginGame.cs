namespace Game.App;

/// The consent screen's button: agrees to the phone-state permission.
public sealed class BeginGame : MonoBehaviour
{
    public void AccessQuanXian()
    {
        Log.Error("同意权限进入主场景");
        // Only an Android device asks for this permission; this platform has no such request.
    }
}
