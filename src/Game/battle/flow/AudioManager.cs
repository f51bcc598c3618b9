namespace Game.Battle.Flow;

/// Stand-in for the battle sound manager until it lands: plays nothing.
public sealed class AudioManager : MonoBehaviour
{
    public static void PlaySound(AudioClip clip, Vector3 pos) { }
    public static void OnBuildStart() { }
    public static void OnBuildComplete() { }
    public static void OnUpgradeStart() { }
    public static void OnUpgradeComplete() { }
    public static void OnTowerSold() { }
}
