using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// The volume sliders as a player moves them through the hall, battles and restarts: each slider
/// shows what it stored (the hall's effect slider, which stores nothing, what the listener is), and
/// the music and the battle's sounds are heard at what the sliders show.
[Collection("Engine")]
public class VolumeTests : EngineTest
{
    GameSession _s;
    AudioRecord _heard;

    static SetPanelView Settings => GameSession.Module<SetViewModule>().View.view;
    static AudioSource Music => SoundRoot.SourceOn(GameObject.Find("SoundRoot").GetComponent<SoundRoot>().BG);
    /// The music volume the settings slider stands for: its value in whole hundredths.
    static float Hundredths(Slider slider) => (int)(slider.value * 100) / 100f;

    [Theory]
    [InlineData(0.5f, -1f)]
    [InlineData(0f, 0.8f)]
    public void The_music_slider_is_heard_as_it_shows_after_a_restart(float set, float movedAfter)
    {
        Start();
        OpenSettings();
        Drag(Settings.Music_Slider_Slider, set);
        float music = Hundredths(Settings.Music_Slider_Slider);
        Assert.Equal(music, AudioListener.Heard(Music), 3);
        Tap(Settings.CloseBtn);

        Restart();
        // The login's music was started at the stored volume, not at its square.
        Assert.Equal(music, _heard.All.First(h => h.clip == "mainBgm").volume, 3);
        OpenSettings();
        Assert.Equal(music, Hundredths(Settings.Music_Slider_Slider), 3);
        Assert.Equal(1f, Settings.EffectMusic_Slider_Slider.value);
        if (movedAfter < 0) return;
        Drag(Settings.Music_Slider_Slider, movedAfter);
        Assert.InRange(Settings.Music_Slider_Slider.value, movedAfter - 0.1f, movedAfter + 0.1f);
        Assert.Equal(Hundredths(Settings.Music_Slider_Slider), AudioListener.Heard(Music), 3);
    }

    [Fact]
    public void The_hall_effect_slider_shows_the_master_volume_the_battles_and_the_start_set()
    {
        Start();
        OpenSettings();
        Drag(Settings.Music_Slider_Slider, 0.6f);
        float music = Hundredths(Settings.Music_Slider_Slider);
        Tap(Settings.CloseBtn);

        // The pause screen's effect slider is the stored master volume.
        EnterBattle();
        OpenPause();
        Drag(UIPauseScreen.instance.sliderVolumeSFX, 0.4f);
        float master = PlayerPrefs.GetFloat("Velk_Volume_SFX", 1);
        Assert.InRange(master, 0.3f, 0.5f);
        Assert.Equal(music * master, AudioListener.Heard(Music), 3);
        Tap(UIPauseScreen.instance.buttonRestart.button);
        Assert.True(_s.Host.RunUntil(() => GameSession.InBattle, 1200));
        CloseTip();
        Assert.Equal(music * master, AudioListener.Heard(Music), 3);
        OpenPause();
        Tap(UIPauseScreen.instance.buttonMainMenu.button);
        Assert.True(_s.Host.RunUntil(() => GameSession.InHall, 1500));

        OpenSettings();
        Assert.Equal(master, Settings.EffectMusic_Slider_Slider.value, 3);
        Assert.Equal(music * master, AudioListener.Heard(Music), 3);
        // Moved in the hall it holds for this run only: a restart brings back the stored one.
        Drag(Settings.EffectMusic_Slider_Slider, 0.9f);
        float moved = Hundredths(Settings.EffectMusic_Slider_Slider);
        Assert.Equal(music * moved, AudioListener.Heard(Music), 3);
        Tap(Settings.CloseBtn);
        OpenSettings();
        Assert.Equal(moved, Settings.EffectMusic_Slider_Slider.value, 3);
        Tap(Settings.CloseBtn);

        Restart();
        Assert.Equal(music * master, _heard.All.First(h => h.clip == "mainBgm").volume, 3);
        OpenSettings();
        Assert.Equal(master, Settings.EffectMusic_Slider_Slider.value, 3);
        Assert.Equal(music, Hundredths(Settings.Music_Slider_Slider), 3);
        Tap(Settings.CloseBtn);
        EnterBattle();
        Assert.Equal(music * master, AudioListener.Heard(Music), 3);
        OpenPause();
        Assert.Equal(master, UIPauseScreen.instance.sliderVolumeSFX.value, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_is_heard_while_the_game_is_in_the_background_and_the_music_goes_on_after(bool inBattle)
    {
        Start();
        if (inBattle) EnterBattle();
        float before = AudioListener.Heard(Music);
        Assert.True(before > 0);
        _s.Host.GoToBackground();
        _s.Host.RunFrames(3);
        Assert.Equal(0f, AudioListener.Heard(Music));
        Assert.True(Music.isPlaying);
        _s.Host.ReturnToForeground();
        _s.Host.RunFrames(3);
        Assert.Equal(before, AudioListener.Heard(Music));
    }

    public override void Dispose()
    {
        _heard?.Dispose();
        _s?.Dispose();
        base.Dispose();
    }

    void Start()
    {
        _s = new GameSession(Path.Combine(DataDir, "player"), Seed);
        _s.Host.FrameSeconds = 0.02;
        _heard = new AudioRecord();
        Assert.True(Campaign.Enter(_s));
    }

    /// Closes the game and starts it again on the same data folder.
    void Restart()
    {
        _heard.Dispose();
        _s.Dispose();
        Start();
    }

    void Tap(Component widget) => Assert.True(_s.Tap(widget), widget.gameObject.name + " could not be pressed");

    void OpenSettings()
    {
        Tap(GameSession.Module<MainViewModule>().View.view.settingBtn);
        Assert.True(GameSession.Module<SetViewModule>().IsActive);
    }

    void EnterBattle()
    {
        Assert.True(_s.LaunchBattle(101));
        CloseTip();
    }

    void CloseTip()
    {
        _s.Host.RunFrames(5);
        Tap(BattleManager.instance.missionTips.GetComponent<MissionTips>().closeButton);
        _s.Host.RunFrames(5);
    }

    void OpenPause()
    {
        Tap(SceneQuery.FindObjectOfType<UIHUDButton>().buttonPause.button);
        _s.Host.RunSeconds(0.5);
        Assert.True(UIPauseScreen.IsActive());
    }

    /// Presses the slider's handle, drags it to a share of the way it slides along and lets go.
    void Drag(Slider slider, float share)
    {
        var track = slider.handleRect.transform.parent.gameObject.GetComponent<RectTransform>().GetScreenRect();
        var from = slider.handleRect.GetScreenRect().center;
        var to = new Vector2(track.x + track.width * share, from.Y);
        _s.Host.MovePointer(from);
        Input.FeedMouse(from, true);
        _s.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            _s.Host.MovePointer(Vector2.Lerp(from, to, i / 5f));
            _s.Host.Step();
        }
        Input.FeedMouse(to, false);
        _s.Host.RunFrames(2);
    }
}
