namespace Game.Battle.UI;

/// Switches the build bar's tabs and shows or hides every build panel at once.
public sealed class UIManager : MonoBehaviour
{
    public List<Image> taplist = new();
    public List<UIBuildButton> buildButtonList = new();
    public Sprite qiehuanBg, qiehuanSel;

    static readonly ScreenInstance<UIManager> _instance = new();
    public static UIManager Instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    protected override void Awake()
    {
        if (Instance == null) _instance.Set(this);
        for (int i = 0; i < taplist.Count; i++)
        {
            int tab = i;
            UIToolsHelper.SetListener(taplist[i]?.GetComponent<Button>(), () => BtnClicked(tab));
        }
    }

    protected override void Start() => BtnClicked(0);

    public void BtnClicked(int btnIndex)
    {
        for (int i = 0; i < buildButtonList.Count; i++)
        {
            buildButtonList[i].buttonLayoutGroup.gameObject.SetActive(i == btnIndex);
            if (i < taplist.Count) taplist[i].sprite = i == btnIndex ? qiehuanSel : qiehuanBg;
        }
    }

    /// Point and build: the first panel opens for the node, with the node's own buildable towers.
    public void OneShow(SelectInfo info, bool instant)
    {
        TwoHide();
        if (buildButtonList.Count > 0) buildButtonList[0].Show(info, false);
    }

    public void TwoHide()
    {
        foreach (var panel in buildButtonList) panel.Hide(false);
    }
}
