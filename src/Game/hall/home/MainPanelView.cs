/*
 * Holds the references through which MainView reaches the home screen's texts, buttons and
 * sub-panels. Init fetches them by string key from the panel's UIView and has to run before
 * MainView draws or binds anything. It only collects references: showing, hiding and listening are
 * left to the view.
 */
namespace Game.Hall.Home;

/// The hall home screen's widgets. Sub-panels are fetched as objects; their own widgets are found
/// through the sub-panel's widget holder.
public sealed class MainPanelView : IGView
{
    public Text GoldText, SkillpointText, LingyuText, top_head_Text, MapHint_Text;
    public Image PlayerIcon;
    public Button head_icon_Button, settingBtn, signBtn, herobtn, skillbtn, shopbtn, heishibtn;
    public Button huanjinbtn, wujinbtn, levelUpgiftBtn, pingjiabtn, ClosepingjiaButton, GotopingjiaButton;
    public GameObject huanjinbtn_lock, wujinbtn_lock, LevelGift, pingjiapart, nandu, selectHeadPart;
    /// <summary>
    /// MainView takes fromationPart's own active flag as the sign that the formation editor is
    /// open, and looks up the editor's toggles, grids and buttons under it whenever it needs them.
    /// </summary>
    public GameObject selectLevel, fromationPart, wanfapart, wujinpart, jingjizhanpart, yaowangzhanpart, celuezhanpart, wujinselectLevel;

    /// <summary>
    /// Each key repeats its field's name letter for letter, odd spellings such as fromationPart
    /// included. The keys are plain strings, so renaming a field does not rename its key, and a key
    /// changed here must change in the panel's widget holder too.
    /// </summary>
    public void Init(UIView selfUIView)
    {
        GoldText = selfUIView.Get<Text>("GoldText");
        SkillpointText = selfUIView.Get<Text>("SkillpointText");
        LingyuText = selfUIView.Get<Text>("LingyuText");
        PlayerIcon = selfUIView.Get<Image>("PlayerIcon");
        head_icon_Button = selfUIView.Get<Button>("head_icon_Button");
        top_head_Text = selfUIView.Get<Text>("top_head_Text");
        MapHint_Text = selfUIView.Get<Text>("MapHint_Text");
        settingBtn = selfUIView.Get<Button>("settingBtn");
        signBtn = selfUIView.Get<Button>("signBtn");
        herobtn = selfUIView.Get<Button>("herobtn");
        skillbtn = selfUIView.Get<Button>("skillbtn");
        shopbtn = selfUIView.Get<Button>("shopbtn");
        heishibtn = selfUIView.Get<Button>("heishibtn");
        huanjinbtn = selfUIView.Get<Button>("huanjinbtn");
        huanjinbtn_lock = selfUIView.Get<GameObject>("huanjinbtn_lock");
        wujinbtn = selfUIView.Get<Button>("wujinbtn");
        wujinbtn_lock = selfUIView.Get<GameObject>("wujinbtn_lock");
        levelUpgiftBtn = selfUIView.Get<Button>("levelUpgiftBtn");
        LevelGift = selfUIView.Get<GameObject>("LevelGift");
        pingjiabtn = selfUIView.Get<Button>("pingjiabtn");
        pingjiapart = selfUIView.Get<GameObject>("pingjiapart");
        ClosepingjiaButton = selfUIView.Get<Button>("ClosepingjiaButton");
        GotopingjiaButton = selfUIView.Get<Button>("GotopingjiaButton");
        nandu = selfUIView.Get<GameObject>("nandu");
        selectHeadPart = selfUIView.Get<GameObject>("selectHeadPart");
        selectLevel = selfUIView.Get<GameObject>("selectLevel");
        fromationPart = selfUIView.Get<GameObject>("fromationPart");
        wanfapart = selfUIView.Get<GameObject>("wanfapart");
        wujinpart = selfUIView.Get<GameObject>("wujinpart");
        jingjizhanpart = selfUIView.Get<GameObject>("jingjizhanpart");
        yaowangzhanpart = selfUIView.Get<GameObject>("yaowangzhanpart");
        celuezhanpart = selfUIView.Get<GameObject>("celuezhanpart");
        wujinselectLevel = selfUIView.Get<GameObject>("wujinselectLevel");
    }
}
