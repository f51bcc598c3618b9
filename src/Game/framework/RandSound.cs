namespace Game.Framework;

/// Plays one clip of its list, chosen at random, each time its object is shown again.
public sealed class RandSound : MonoBehaviour
{
    public AudioSource audsound;
    public List<AudioClip> clipList = new();

    protected override void Start() => audsound = gameObject.GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (audsound == null) return;
        if (clipList == null || clipList.Count == 0)
        {
            Log.Error("RandSound on " + gameObject.name + " has no clips.");
            return;
        }
        audsound.clip = clipList[GameRandom.Range(0, clipList.Count)];
        audsound.Play();
    }
}
