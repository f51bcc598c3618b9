namespace ScenePicture;

/// Pops damage numbers over its object now and then, as hits taken do.
sealed class DamagePopper : MonoBehaviour
{
    float _cd;
    int _n;

    protected override void Update()
    {
        _cd -= Time.deltaTime;
        if (_cd > 0) return;
        _cd = 0.35f;
        _n++;
        var at = transform.position + new Vector3(0, 1.4f, 0);
        if (_n % 3 == 0) FloatingText.Show("暴击" + (80 + _n % 7 * 9), at, 1.3f, new Color(1, 0.85f, 0.2f));
        else if (_n % 3 == 1) FloatingText.Show((20 + _n % 5 * 3).ToString(), at, 1, Color.white);
        else FloatingText.Show((12 + _n % 4).ToString(), at + new Vector3(0.3f, 0, 0), 0.9f, new Color(0, 0.8f, 1), delay: 0.1f);
    }
}
