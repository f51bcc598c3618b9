/*
 * Freezes the battle by setting Time.timeScale to zero and puts the saved scale back on closing.
 * The static Show and Hide reach the screen through the instance registered in Awake and do
 * nothing without one. The isshow flag pairs each opening with one closing, whichever button asks
 * for it.
 */
namespace Game.Battle.UI;

/// Stops the battle and offers the effect and interface volumes, resume, restart and main menu.
public sealed class UIPauseScreen : UIScreen
{
    public Slider sliderVolumeSFX, sliderVolumeUI;
    public UIButton buttonResume = new(), buttonRestart = new(), buttonMainMenu = new();
    public float cachedTimeScale = 1;
    public bool isshow;

    static readonly ScreenInstance<UIPauseScreen> _instance = new();
    public static UIPauseScreen instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    protected override void Awake()
    {
        base.Awake();
        _instance.Set(this);
    }

    protected override void Start()
    {
        if (sliderVolumeSFX != null)
        {
            // The slider takes the stored volume before its listener is attached, so this
            // assignment does not run the change handler.
            sliderVolumeSFX.value = AudioManager.GetVolumeSFX();
            UIToolsHelper.SetListener(sliderVolumeSFX, _ => OnSFXVolumeChanged());
        }
        if (sliderVolumeUI != null)
        {
            sliderVolumeUI.value = AudioManager.GetVolumeUI();
            UIToolsHelper.SetListener(sliderVolumeUI, _ => OnUIVolumeChanged());
        }
        buttonResume.Init();
        buttonResume.SetClick(Hide);
        buttonRestart.Init();
        buttonRestart.SetClick(OnRestartButton);
        buttonMainMenu.Init();
        buttonMainMenu.SetClick(OnMenuButton);
        thisObj.SetActive(false);
    }

    public static void Show() => instance?._Show(FadeDuration);
    public static void Hide() => instance?._Hide(FadeDuration);
    public static bool IsActive() => instance != null && instance.thisObj.activeSelf;

    public override void _Show(float duration)
    {
        // A second opening would cache the zero scale set by the first, and closing would then
        // leave the battle frozen.
        if (isshow) return;
        isshow = true;
        TowerManager.EndDragForScreen();
        cachedTimeScale = Time.timeScale;
        Time.timeScale = 0;
        BattleInterface.Show(false);
        base._Show(duration);
    }

    public override void _Hide(float duration)
    {
        if (!isshow) return;
        // Cleared as the fade starts, not when it ends, so during the fade isshow is already false
        // while IsActive can still be true.
        isshow = false;
        Time.timeScale = cachedTimeScale;
        BattleInterface.Show(true);
        FadeOutLettingGoOfPointer(duration);
    }

    public void OnRestartButton() => GameControl.RestartLevel();

    public void OnMenuButton()
    {
        // In mode 4 this button closes the screen and takes one life instead of leaving for the
        // main menu. Hide clears isshow at once, which is what stops a second press here.
        if (SpawnManager.wanfa == 4)
        {
            // The screen stays pressable while it fades out: a press after the one that closed it
            // is not another life.
            if (!isshow) return;
            Hide();
            GameControl.LostLife(1);
        }
        else GameControl.MainMenu();
    }

    public void OnSFXVolumeChanged() => AudioManager.SetVolumeSFX(sliderVolumeSFX.value);
    public void OnUIVolumeChanged() => AudioManager.SetVolumeUI(sliderVolumeUI.value);
}
