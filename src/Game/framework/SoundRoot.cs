namespace Game.Framework;

/// The first scene's sound root: the holders of the background, interface and game sources.
public sealed class SoundRoot : MonoBehaviour
{
    public Transform BG;
    public Transform UI;
    public Transform Game;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// The audio source of a holder: the one it has, or a new one.
    public static AudioSource SourceOn(Transform holder) =>
        holder.gameObject.GetComponent<AudioSource>() ?? holder.gameObject.AddComponent<AudioSource>();
}
