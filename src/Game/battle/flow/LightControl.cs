namespace Game.Battle.Flow;

/// Day or night, drawn at random when the battle opens; an optional effect object shows half the time.
public sealed class LightControl : MonoBehaviour
{
    public GameObject VfxObj;
    public Light directLight;
    public Color day = Color.white;
    public float dayPower = 1;
    public Color night = new(0.5f, 0.55f, 0.8f);
    public float nightPower = 0.5f;

    protected override void Start()
    {
        directLight = GetComponent<Light>();
        if (VfxObj != null) VfxObj.SetActive(GameRandom.Range(0, 10) <= 4);
        bool daylight = GameRandom.Range(0, 10) <= 4;
        if (directLight == null) return;
        directLight.color = daylight ? day : night;
        directLight.intensity = daylight ? dayPower : nightPower;
    }
}
