namespace Game.Hall.Home;

/// The settings panel: music volume (stored), effect volume (the listener's, not stored), the high
/// frame-rate mode (stored, then the app quits to apply it) and quitting the game.
public sealed class SetView : BaseUIView<SetPanelView>
{
    public const string MusicKey = "music_on";
    public const string FrameRateKey = "Zhenlv";

    public int music = 100;
    public int musiceffect = 100;
    AudioSource[] sources = Array.Empty<AudioSource>();

    public override void OnInit() => ToShow();
    public override void OnHide() { }
    public override void OnDestroy() { }

    public override void OnShow()
    {
        var root = GameObject.Find("SoundRoot")?.GetComponent<SoundRoot>();
        sources = root == null ? Array.Empty<AudioSource>()
            : new[] { root.BG, root.UI, root.Game }.Where(h => h != null).Select(SoundRoot.SourceOn).ToArray();
        if (root == null) Log.Error("No SoundRoot: the music slider changes no source");
        music = PlayerPrefs.GetInt(MusicKey, 100);
        view.Music_Slider_Slider?.SetValueWithoutNotify(music / 100f);
        // The effect slider stores nothing and the start and every battle set the listener again, so
        // it shows the listener as it is heard, not where the slider was last left.
        musiceffect = (int)(AudioListener.volume * 100);
        view.EffectMusic_Slider_Slider?.SetValueWithoutNotify(AudioListener.volume);
        bool high = PlayerPrefs.GetInt(FrameRateKey, 0) != 0;
        // Drawn without notifying, so opening the panel never asks to restart.
        if (high) view.zhenlvOn?.SetIsOnWithoutNotify(true);
        else view.zhenlvOff?.SetIsOnWithoutNotify(true);
        UIToolsHelper.SetListener(view.zhenlvOff, on => { if (on) SwitchFrameRate(0, "高帧率模式关闭后,请重启游戏"); });
        UIToolsHelper.SetListener(view.zhenlvOn, on => { if (on) SwitchFrameRate(60, "高帧率模式打开后,请重启游戏"); });
        UIToolsHelper.SetListener(view.Music_Slider_Slider, v =>
        {
            music = (int)(v * 100);
            foreach (var s in sources) s.volume = music / 100f;
            // Kept at once, so quitting from any dialog keeps it.
            PlayerPrefs.SetInt(MusicKey, music);
        });
        UIToolsHelper.SetListener(view.EffectMusic_Slider_Slider, v =>
        {
            musiceffect = (int)(v * 100);
            AudioListener.volume = musiceffect / 100f;
        });
        UIToolsHelper.SetListener(view.CloseBtn, () =>
        {
            PlayerPrefs.SetInt(MusicKey, music);
            Hide();
        });
        UIToolsHelper.SetListener(view.tuichuBtn, () => GameServices.Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction
        {
            title = "",
            centent = GameServices.Config.GetLanguageByKey("Exit_Game"),
            yes = Application.Quit,
            no = () => { },
        }));
    }

    static void SwitchFrameRate(int value, string text)
    {
        PlayerPrefs.SetInt(FrameRateKey, value);
        GameServices.Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { title = "", centent = text, yes = Application.Quit, no = Application.Quit });
    }
}
