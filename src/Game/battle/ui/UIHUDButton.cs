/*
 * Runs the wave controls and keeps the countdown's text and slider current. Start wires the
 * buttons and reads the first wait; Update counts that wait down itself until the game has
 * started, and afterwards reads the time from SpawnManager. Pressing the spawn button hides it
 * until onEnableSpawnE brings it back. _shownSeconds links the steps: int.MinValue means no
 * countdown is on show, which ShowSeconds and Update use to move the caption once per change.
 */
using System.Globalization;

namespace Game.Battle.UI;

/// The wave bar: the next-wave button with its countdown and slider, the speed toggle, the perk
/// and pause buttons and the stage title.
public sealed class UIHUDButton : MonoBehaviour
{
    public UIButton buttonSpawn = new(), buttonPerk = new(), buttonFF = new(), buttonPause = new();
    public Slider sliderSpawnTimer;
    public Sprite quick1, quick2;
    public Text textName, textNum;
    public float sliderShowTime = 5;
    public float beginWaitTime = 5;

    // The countdown's text is made again only when its whole second changes, and each second's
    // text is written once, all of them at the first bar: every wave counts down through the same ones.
    int _shownSeconds = int.MinValue;
    static string[] _secondTexts;
    // The 下一波 caption sits above the countdown, and in the button's middle while there is none
    // (a wave spawning, the last wave), instead of over an empty line.
    RectTransform _caption;
    Vector2 _captionMin, _captionMax, _captionAt;

    protected override void OnEnable() => Velk.onEnableSpawnE += OnEnableSpawn;
    protected override void OnDisable() => Velk.onEnableSpawnE -= OnEnableSpawn;

    protected override void Start()
    {
        buttonSpawn.Init();
        buttonSpawn.SetClick(OnSpawnButton);
        _caption = buttonSpawn.labelName?.rectTransform;
        // Remembers the caption's own place, since PlaceCaption overwrites it and must be able to
        // put it back.
        if (_caption != null) (_captionMin, _captionMax, _captionAt) = (_caption.anchorMin, _caption.anchorMax, _caption.anchoredPosition);
        buttonSpawn.SetActive(true);
        // beginWaitTime stays at the full wait while sliderShowTime runs down, so with 3 of 5 s
        // left the slider stands at 0.6.
        sliderShowTime = beginWaitTime = SpawnManager.GetStartTime();
        if (PerkManager.IsEnabled() && buttonPerk.rootObj != null)
        {
            buttonPerk.Init();
            buttonPerk.SetClick(UIPerkScreen.Show);
        }
        else buttonPerk.rootObj?.SetActive(false);
        buttonFF.Init();
        buttonFF.SetClick(OnFFButton);
        buttonPause.Init();
        buttonPause.SetClick(UIPauseScreen.Show);
        var level = BattleManager.instance?.gameSpawn;
        // The buttons are wired before this return, so they work without a stage; only the title
        // is left as it was.
        if (level == null) return;
        if (level.MiGongID == 1001)
        {
            textName.text = level.Name;
            textNum.text = "";
        }
        else
        {
            // A name such as "A-B" gives the title A and the number B. Split returns at least one
            // part, so parts[0] exists even without a dash.
            var parts = (level.Name ?? "").Split('-');
            textName.text = parts[0];
            textNum.text = parts.Length > 1 ? parts[1] : "";
        }
    }

    public void OnEnableSpawn() => buttonSpawn.SetActive(true);

    public void OnSpawnButton()
    {
        SpawnManager.Spawn();
        buttonSpawn.SetActive(false);
    }

    protected override void Update()
    {
        if (!GameControl.HasGameStarted())
        {
            sliderShowTime -= Time.deltaTime;
            ShowSeconds(sliderShowTime);
            sliderSpawnTimer.value = beginWaitTime > 0 ? sliderShowTime / beginWaitTime : 0;
            return;
        }
        sliderShowTime = SpawnManager.GetTimeToNextWave();
        if (sliderShowTime > 0)
        {
            ShowSeconds(sliderShowTime);
            sliderSpawnTimer.value = SpawnManager.GetTimeToNextWaveRatio();
        }
        else if (_shownSeconds != int.MinValue)
        {
            // Runs once per countdown: the marker set here keeps later frames out until
            // ShowSeconds stores a new second.
            _shownSeconds = int.MinValue;
            buttonSpawn.SetLabel("");
            PlaceCaption(false);
        }
    }

    void ShowSeconds(float seconds)
    {
        // Rounds to the nearest second, with halves going to the even one: 4.6 shows 5 and 2.5
        // shows 2.
        int s = (int)MathF.Round(seconds);
        if (s == _shownSeconds) return;
        if (_shownSeconds == int.MinValue) PlaceCaption(true);
        _shownSeconds = s;
        buttonSpawn.SetLabel(SecondsText(s));
    }

    void PlaceCaption(bool overCountdown)
    {
        if (_caption == null) return;
        var middle = new Vector2(0.5f, 0.5f);
        _caption.anchorMin = overCountdown ? _captionMin : middle;
        _caption.anchorMax = overCountdown ? _captionMax : middle;
        _caption.anchoredPosition = overCountdown ? _captionAt : Vector2.Zero;
    }

    static string SecondsText(int s)
    {
        var texts = _secondTexts ??= WriteSeconds(600);
        // The table holds 0 to 599; a value outside it, such as 600, gets its text made on the
        // spot.
        return s >= 0 && s < texts.Length ? texts[s] : s.ToString(CultureInfo.InvariantCulture) + "s";
    }

    static string[] WriteSeconds(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "s";
        return texts;
    }

    public void OnFFButton()
    {
        float speed;
        if (BattleInterface.ChosenSpeed == 1)
        {
            speed = SpawnManager.wanfa == 4 ? 1.5f : 3;
            buttonFF.SetLabel("2");
            buttonFF.SetImage(quick2);
        }
        else
        {
            speed = 1;
            buttonFF.SetLabel("1");
            buttonFF.SetImage(quick1);
        }
        // The choice is stored with the battle first; the running speed is then taken from
        // ResumeSpeed rather than from the local value.
        if (BattleManager.instance.Alive()) BattleManager.instance.setTimeScale = speed;
        Time.timeScale = BattleInterface.ResumeSpeed;
    }
}
