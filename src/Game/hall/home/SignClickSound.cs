namespace Game.Hall.Home;

/// Plays a sound on the game layer when its widget is clicked; it sits beside the widget's own
/// click handling, so rebinding the button's actions keeps it.
public sealed class SignClickSound : MonoBehaviour, IPointerClickHandler
{
    public string soundName = "yisell";

    public void OnPointerClick(PointerEventData eventData) =>
        FGameMain.Instance.GetSystem<ISoundSystem>().Play(soundName, SoundLayer.Game);
}
