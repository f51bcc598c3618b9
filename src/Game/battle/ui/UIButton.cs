/*
 * Gives battle screens one handle on a button object and its decorations. Init lets the base class
 * do its lookup, then fills the fields here from the root and its direct children. SetClick hands
 * on the button that Init found, so Init has to run first.
 */
namespace Game.Battle.UI;

/// Wraps a button widget; besides the parts of every widget it finds its second texts, overlay
/// images and currency icons by child name, as the shared battle-button template names them.
public class UIButton : UIObject
{
    public Text label2;
    public Text lable3;
    public Text labelName;
    public Image image2;
    public Image hovered;
    public Image disabled;
    public Image highlight;
    public Button button;
    public GameObject rsc2;
    public GameObject imageMoney;
    public GameObject imageStone;

    public UIButton() { }

    public UIButton(GameObject obj) : base(obj) { }

    public override void Init()
    {
        base.Init();
        // Without a root object the fields below keep their null values.
        if (rootObj == null) return;
        button = rootObj.GetComponent<Button>();
        canvasG = rootObj.GetComponent<CanvasGroup>();
        // Goes one level deep, so a nested child is not found. A name the template lacks leaves
        // its field null, and of two children with the same name the later one wins.
        for (int i = 0; i < rootT.childCount; i++)
        {
            var child = rootT.GetChild(i).gameObject;
            switch (child.name)
            {
                case "TextAlt": label2 = child.GetComponent<Text>(); break;
                case "TextAlt2": lable3 = child.GetComponent<Text>(); break;
                case "Text2": labelName = child.GetComponent<Text>(); break;
                case "ImageAlt": image2 = child.GetComponent<Image>(); break;
                case "Hovered": hovered = child.GetComponent<Image>(); break;
                case "Disabled": disabled = child.GetComponent<Image>(); break;
                case "Highlight": highlight = child.GetComponent<Image>(); break;
                case "rsc2": rsc2 = child; break;
                case "ImageMoney": imageMoney = child; break;
                case "ImageStone": imageStone = child; break;
            }
        }
    }

    /// <summary>
    /// Does nothing on a button whose template has no Highlight child.
    /// </summary>
    public void SetHighlight(bool flag) { if (highlight != null) highlight.gameObject.SetActive(flag); }

    /// Replaces the press listeners with one.
    public void SetClick(Action onClick) => UIToolsHelper.SetListener(button, onClick);

    /// <summary>
    /// Hides the base Clone so that callers get the copy wrapped as a UIButton.
    /// </summary>
    public static new UIButton Clone(GameObject srcObj, string name, Vector3 posOffset) => new(UI.Clone(srcObj, name, posOffset));
}
