/*
 * The first live manager registers itself in Awake, sets the listener's volume from the stored
 * value and builds two pools of sources as its children. The static play methods and the cues all
 * go through that instance and do nothing without one. Each sound takes the first idle source of
 * its pool. Volumes live in PlayerPrefs, so they can be read and set with no manager present.
 */
namespace Game.Battle.Flow;

/// The battle's short sounds: effect sounds at a point from 15 sources and thirteen interface cues
/// at the camera from 8 sources. The battle volume "Velk_Volume_SFX" is the listener's volume.
public sealed class AudioManager : MonoBehaviour
{
    public List<AudioSource> audioSourceList = new();
    public List<AudioSource> audioSourceList_UI = new();
    public Transform cameraT;
    public AudioClip playerWon, playerLost, lostLife, newWave, waveCleared, buildStart, buildComplete,
        upgradeStart, upgradeComplete, towerSold, perkPurchased, notEnoughMoney, invalidAction;

    public static AudioManager instance;

    const string SfxKey = "Velk_Volume_SFX", UiKey = "Velk_Volume_UI";

    static AudioManager() => Engine.RegisterReset(() => instance = null);

    protected override void Awake()
    {
        // A second manager stops here without sources, since the static calls reach only the
        // registered one.
        if (instance.Alive()) return;
        instance = this;
        AudioListener.volume = GetVolumeSFX();
        CreateAudioSource();
        cameraT = CameraControl.GetMainCam()?.transform;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static float GetVolumeSFX() => PlayerPrefs.GetFloat(SfxKey, 1);

    public static void SetVolumeSFX(float value)
    {
        // The listener scales everything heard, not just the effect sounds.
        AudioListener.volume = value;
        PlayerPrefs.SetFloat(SfxKey, value);
    }

    public static float GetVolumeUI() => PlayerPrefs.GetFloat(UiKey, 1);

    public static void SetVolumeUI(float value)
    {
        // With no manager alive only the stored value changes; CreateAudioSource picks it up
        // later.
        if (instance.Alive()) foreach (var s in instance.audioSourceList_UI) s.volume = value;
        PlayerPrefs.SetFloat(UiKey, value);
    }

    public void CreateAudioSource()
    {
        audioSourceList = new List<AudioSource>();
        // Effect sources stay at 1 because the listener already applies the battle volume.
        // Interface sources carry their own volume on top of it: 0.5 on both is heard at 0.25.
        for (int i = 1; i <= 15; i++) audioSourceList.Add(MakeSource("AudioSource" + i, 1));
        audioSourceList_UI = new List<AudioSource>();
        float ui = GetVolumeUI();
        for (int i = 1; i <= 8; i++) audioSourceList_UI.Add(MakeSource("AudioSource_UI_" + i, ui));
    }

    AudioSource MakeSource(string objName, float volume)
    {
        var go = new GameObject(objName);
        go.transform.SetParent(transform, false);
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = false;
        src.loop = false;
        src.volume = volume;
        return src;
    }

    public static void PlaySound(AudioClip clip, Vector3 pos) { if (instance.Alive()) instance._PlaySound(clip, pos); }
    public static void PlayUISound(AudioClip clip) { if (instance.Alive()) instance._PlayUISound(clip); }

    public void _PlaySound(AudioClip clip, Vector3 pos)
    {
        if (clip == null) return;
        var src = audioSourceList[GetUnusedAudioSourceIdx()];
        src.transform.position = pos;
        Restart(src, clip);
    }

    public void _PlayUISound(AudioClip clip)
    {
        if (clip == null) return;
        var src = audioSourceList_UI[GetUnusedUIAudioSourceIdx()];
        // Without a live camera the source keeps its last position and the cue still plays.
        if (cameraT.Alive()) src.transform.position = cameraT.position;
        Restart(src, clip);
    }

    static void Restart(AudioSource src, AudioClip clip)
    {
        // The chosen source may still be playing when its whole pool is busy, so it is stopped
        // before the clip changes.
        src.Stop();
        src.clip = clip;
        src.Play();
    }

    public int GetUnusedAudioSourceIdx() => FirstIdle(audioSourceList);
    public int GetUnusedUIAudioSourceIdx() => FirstIdle(audioSourceList_UI);

    /// <summary>
    /// When all are busy the answer is 0, so a sixteenth effect cuts off the one in the first
    /// source. The list must not be empty, as callers index it with the result.
    /// </summary>
    static int FirstIdle(List<AudioSource> list)
    {
        for (int i = 0; i < list.Count; i++) if (!list[i].isPlaying) return i;
        return 0;
    }

    /// <summary>
    /// The clip is picked through a function so that the instance is read only once it is known to
    /// be alive. A clip left unset is null and plays nothing.
    /// </summary>
    static void Cue(Func<AudioManager, AudioClip> clip)
    {
        if (instance.Alive()) PlayUISound(clip(instance));
    }

    public static void OnPlayerWon() => Cue(m => m.playerWon);
    public static void OnPlayerLost() => Cue(m => m.playerLost);
    public static void OnLostLife() => Cue(m => m.lostLife);
    public static void OnNewWave() => Cue(m => m.newWave);
    public static void OnWaveCleared() => Cue(m => m.waveCleared);
    public static void OnBuildStart() => Cue(m => m.buildStart);
    public static void OnBuildComplete() => Cue(m => m.buildComplete);
    public static void OnUpgradeStart() => Cue(m => m.upgradeStart);
    public static void OnUpgradeComplete() => Cue(m => m.upgradeComplete);
    public static void OnTowerSold() => Cue(m => m.towerSold);
    public static void OnPerkPurchased() => Cue(m => m.perkPurchased);
    public static void OnNotEnoughMoney() => Cue(m => m.notEnoughMoney);
    public static void OnInvalidAction() => Cue(m => m.invalidAction);
}
