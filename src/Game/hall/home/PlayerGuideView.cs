namespace Game.Hall.Home;

/// The tutorial overlay: one highlighted button per step, and the story pages. It records what
/// the player finished and hands each follow-up to the screen concerned.
public sealed class PlayerGuideView : BaseUIView<PlayerGuidePanelView>
{
    public const string DoneKey = "xinshouyindaostep";
    const int FirstLevel = 101;

    public int NowGuideStep;
    public GameObject juqingGo;
    string storyName;
    int pageIndex;
    /// Counts story requests, so a template that arrives after a newer request is dropped.
    int storyRequest;
    DelayMethod nextPageDelay, stepButtonDelay;

    public override void OnInit()
    {
        ToShow();
        SceneManager.sceneLoaded += BattleStepEnds;
    }

    public override void OnHide() { }
    public override void OnDestroy() => SceneManager.sceneLoaded -= BattleStepEnds;

    /// A battle's step goes with its battle, unrecorded: left up, it showed the battle's instruction
    /// over the hall or the next level tip, and a tap there recorded a step never done. The next
    /// battle of its level shows it again.
    void BattleStepEnds(Scene scene)
    {
        if (NowGuideStep is not (GreenHandTask.JianzhuBuild or GreenHandTask.JianzhuUp)) return;
        stepButtonDelay?.Break();
        var highlight = view.stepGrid?.Find("step" + PlayerStateFormat.Int(NowGuideStep));
        if (highlight != null) highlight.gameObject.SetActive(false);
    }

    public override void OnShow()
    {
        if (view.stepGrid != null)
            for (int i = 0; i < view.stepGrid.childCount; i++) view.stepGrid.GetChild(i).gameObject.SetActive(false);
        UIToolsHelper.SetGoActive(view.QuqingPart, false);
    }

    /// The page of a story shown, from 0; -1 while no story is loaded.
    public int PageIndex => juqingGo == null ? -1 : pageIndex;
    public string StoryName => storyName;

    public void ShowStep(int step)
    {
        NowGuideStep = step;
        ShowStepGridBtn();
        UIToolsHelper.SetChildActiveByIndex(view.stepGrid, "step" + PlayerStateFormat.Int(step), true);
    }

    public void ShowStepGridBtn()
    {
        var button = view.stepGrid_SerializableKeyObject?.Get<Button>("step" + PlayerStateFormat.Int(NowGuideStep) + "_Button_Button");
        if (button == null)
        {
            Log.Error("No tutorial button for step " + NowGuideStep);
            return;
        }
        stepButtonDelay?.Break();
        if (NowGuideStep is GreenHandTask.JianzhuBuild or GreenHandTask.JianzhuUp)
        {
            // Battle steps: the button comes a second later on the wall clock, so also while the battle is frozen.
            UIToolsHelper.SetGoActive(button, false);
            stepButtonDelay = TimeHelper.Instance.Invoke(() => UIToolsHelper.SetGoActive(button, true), 1f);
        }
        else UIToolsHelper.SetGoActive(button, true);
        UIToolsHelper.SetListener(button, XinShouClick);
    }

    public void XinShouClick()
    {
        int step = NowGuideStep;
        if (step < GreenHandTask.JianzhuBuild || step > GreenHandTask.ClickSelectSkillOk) return;
        if (view.stepGrid != null)
            for (int i = 0; i < view.stepGrid.childCount; i++) view.stepGrid.GetChild(i).gameObject.SetActive(false);
        Record(step);
        switch (step)
        {
            case >= GreenHandTask.ClickOneLevel and <= GreenHandTask.ClickYaoshi:
                GameServices.Send(UINotifEnum.OPEN_MAIN_PLAYERGUIDE, step);
                break;
            case GreenHandTask.ClickYaoshiInfo:
                GameServices.Send(UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE, step);
                break;
            case >= GreenHandTask.ClickYaoshiSkill:
                GameServices.Send(UINotifEnum.OPEN_HERO_PLAYERGUIDE, step);
                break;
        }
    }

    /// Appends a finished step or story marker to the stored list; nothing recorded is ever lost.
    public static void Record(int value)
    {
        string stored = PlayerPrefs.GetString(DoneKey, "");
        string v = PlayerStateFormat.Int(value);
        PlayerPrefs.SetString(DoneKey, string.IsNullOrEmpty(stored) ? v : stored + "|" + v);
    }

    public void ShowJuqing(string juqingname)
    {
        UIToolsHelper.SetGoActive(view.QuqingPart, true);
        UIToolsHelper.SetGoActive(view.juqingClese_Button, false);
        pageIndex = 0;
        juqingGo = null;
        storyName = juqingname;
        UIToolsHelper.OnDestroy(view.QuqingGO);
        int request = ++storyRequest;
        UIToolsHelper.SetListener(view.juqingClese_Button, NextPage);
        UIToolsHelper.SetListener(view.juqing_Skip_Button, EndStory);
        FGameMain.Instance.GetSystem<ILoadAsssetSystem>().InstantiateAsync(juqingname, go =>
        {
            if (go == null) return;
            if (request != storyRequest || !view.QuqingGO.Alive())
            {
                Engine.Destroy(go);
                return;
            }
            Log.Info("go 加载完毕 " + juqingname);
            go.transform.SetParent(view.QuqingGO, false);
            go.transform.localPosition = Vector3.Zero;
            go.transform.localScale = Vector3.One;
            juqingGo = go;
            UIToolsHelper.SetChildActiveByIndex(Pages(), "step1", true);
        });
        nextPageDelay?.Break();
        nextPageDelay = TimeHelper.Instance.Invoke(() => UIToolsHelper.SetGoActive(view.juqingClese_Button, true), 1f);
    }

    Transform Pages() => juqingGo?.transform.Find("grid");

    /// Pages turn only once the story has arrived.
    void NextPage()
    {
        var grid = Pages();
        if (grid == null) return;
        pageIndex++;
        if (pageIndex != grid.childCount) UIToolsHelper.SetChildActiveByIndex(grid, "step" + PlayerStateFormat.Int(pageIndex + 1), true);
        else EndStory();
    }

    void EndStory()
    {
        UIToolsHelper.SetGoActive(view.QuqingPart, false);
        storyRequest++;
        nextPageDelay?.Break();
        int progress = GameServices.Player.GetPlayerBaseData().maxLevel;
        Record(progress);
        if (progress == FirstLevel) GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, GreenHandTask.ClickOneLevel);
    }
}
