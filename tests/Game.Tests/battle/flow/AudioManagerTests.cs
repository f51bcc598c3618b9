/*
 * Drives AudioManager through its static calls and checks the result on its source lists, on the
 * listener and stored volumes, and in AudioRecord, which lists the plays heard. Make adds the
 * component to a new object, and the first live manager becomes the shared instance the static
 * calls act on. Tests that need another manager must destroy the old one and step the host first.
 */
namespace Game.Tests.BattleFlow;

/// The battle's sound manager on its own: its two pools, the stored volumes, a second manager, a
/// cue without a clip, and plays that allocate nothing.
[Collection("Engine")]
public class AudioManagerTests : EngineTest
{
    static readonly AudioClip Hit = new("hit", null, 1f), Cue = new("cue", null, 1f);

    static AudioManager Make(string name = "AudioManager") => new GameObject(name).AddComponent<AudioManager>();

    [Fact]
    public void More_effect_sounds_than_sources_cut_off_the_first_and_cues_play_at_the_camera_on_their_own_pool()
    {
        var m = Make();
        using var heard = new AudioRecord();
        // Fifteen plays occupy the fifteen effect sources in order, so play i lands on source i,
        // at x = i.
        for (int i = 0; i < 15; i++) AudioManager.PlaySound(Hit, new Vector3(i, 0, 0));
        Assert.All(m.audioSourceList, s => Assert.True(s.isPlaying));
        Assert.Equal(new Vector3(14, 0, 0), m.audioSourceList[14].transform.position);
        var other = new AudioClip("other", null, 1f);
        AudioManager.PlaySound(other, new Vector3(99, 0, 0));
        // The sixteenth play finds no free source and takes over index 0, whose PlayCount rises to
        // 2.
        Assert.Equal((other, new Vector3(99, 0, 0), 2), (m.audioSourceList[0].clip, m.audioSourceList[0].transform.position, m.audioSourceList[0].PlayCount));
        Assert.Equal(Enumerable.Range(1, 15).Select(i => "AudioSource" + i).Append("AudioSource1"), heard.All.Select(h => h.source));

        m.playerWon = Cue;
        AudioManager.OnPlayerWon();
        Assert.Equal(("cue", "AudioSource_UI_1"), (heard.All[^1].clip, heard.All[^1].source));
        // A source whose clip has run its length is free again.
        Host.RunSeconds(1.1);
        AudioManager.PlaySound(Hit, Vector3.Zero);
        Assert.Equal("AudioSource1", heard.All[^1].source);
    }

    [Fact]
    public void A_cue_without_a_clip_or_without_a_manager_plays_nothing()
    {
        using var heard = new AudioRecord();
        // These three calls run before a manager exists; after Make, the manager exists but has no
        // new-wave clip, which must be just as silent.
        AudioManager.OnNewWave();
        AudioManager.PlaySound(Hit, Vector3.Zero);
        AudioManager.PlayUISound(Cue);
        var m = Make();
        AudioManager.OnNewWave();
        AudioManager.PlaySound(null, Vector3.Zero);
        Assert.Empty(heard.All);
        Assert.All(m.audioSourceList.Concat(m.audioSourceList_UI), s => Assert.Null(s.clip));
    }

    [Fact]
    public void Volumes_apply_at_once_are_stored_and_the_next_battle_starts_from_them_while_a_second_manager_changes_nothing()
    {
        var m = Make();
        AudioManager.SetVolumeUI(0.5f);
        AudioManager.SetVolumeSFX(0.4f);
        Assert.All(m.audioSourceList_UI, s => Assert.Equal(0.5f, s.volume));
        // The effects volume acts through AudioListener, so the effect sources stay at 1 while the
        // listener drops to 0.4; the UI volume is set on its own sources.
        Assert.All(m.audioSourceList, s => Assert.Equal(1f, s.volume));
        Assert.Equal((0.4f, 0.5f, 0.4f), (AudioListener.volume, PlayerPrefs.GetFloat("Velk_Volume_UI", 1), PlayerPrefs.GetFloat("Velk_Volume_SFX", 1)));

        // The listener is moved away from the stored 0.4, so a second manager that applied the
        // stored volume would be noticed.
        AudioListener.volume = 1;
        var second = Make("AudioManager2");
        Assert.Same(m, AudioManager.instance);
        Assert.Empty(second.audioSourceList);
        Assert.Equal(1f, AudioListener.volume);

        // The next battle: a new manager after the old one is gone.
        Engine.Destroy(m.gameObject);
        Engine.Destroy(second.gameObject);
        Host.Step();
        var next = Make();
        // The listener still stood at 1 before Make, so 0.4 can only have come from the stored
        // value.
        Assert.Equal(0.4f, AudioListener.volume);
        Assert.All(next.audioSourceList_UI, s => Assert.Equal(0.5f, s.volume));
        // Without a manager the volumes are still kept.
        Engine.Destroy(next.gameObject);
        Host.Step();
        AudioManager.SetVolumeUI(0.2f);
        Assert.Equal(0.2f, PlayerPrefs.GetFloat("Velk_Volume_UI", 1));
    }

    [Fact]
    public void Sounds_and_cues_played_in_a_fight_allocate_nothing()
    {
        var m = Make();
        m.newWave = Cue;
        // These rounds run outside the measured window, so one-time costs of first calls are not
        // counted against the 2000 rounds below. Only newWave is given a clip, so OnBuildStart is
        // exercised without one.
        for (int i = 0; i < 50; i++) { AudioManager.PlaySound(Hit, Vector3.One); AudioManager.OnNewWave(); AudioManager.OnBuildStart(); }
        Assert.Equal(0, AllocationWindow.Bytes(() =>
        {
            for (int i = 0; i < 2000; i++)
            {
                AudioManager.PlaySound(Hit, new Vector3(i, 0, 0));
                AudioManager.OnNewWave();
                AudioManager.OnBuildStart();
            }
        }));
    }
}
