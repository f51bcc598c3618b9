namespace Game.Framework;

/// A decoration shown at random: when the preference named after its parent is 1 it is hidden
/// with chance 0.4; otherwise it is shown and the preference is set to 0.
public sealed class RandOpenSelf : MonoBehaviour
{
    protected override void Start()
    {
        var key = transform.parent != null ? transform.parent.gameObject.name : gameObject.name;
        if (PlayerPrefs.GetInt(key, 0) == 1 && GameRandom.Value < 0.4f)
        {
            gameObject.SetActive(false);
            return;
        }
        PlayerPrefs.SetInt(key, 0);
        gameObject.SetActive(true);
    }
}
