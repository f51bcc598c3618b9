/*
 * Holds the shop panel's controls and objects as fields, which Init fills by looking each one up
 * by its key in the given UIView.
 */
namespace Game.Hall.Heroes;

/// The shop's tabs, close buttons and the two tab pages.
public sealed class ShopPanelView : IGView
{
    public Toggle equip_Tog;
    public Toggle fuli_Tog;
    public Button topclose_Button;
    public Button CloseBtn;
    public GameObject shopitem;
    public GameObject shopitemGrid;
    public SerializableKeyObject equippart;

    /// <summary>
    /// Must run before the fields are used. The keys are plain strings, so renaming a field leaves
    /// its lookup unchanged.
    /// </summary>
    public void Init(UIView selfUIView)
    {
        equip_Tog = selfUIView.Get<Toggle>("equip_Tog");
        fuli_Tog = selfUIView.Get<Toggle>("fuli_Tog");
        topclose_Button = selfUIView.Get<Button>("topclose_Button");
        CloseBtn = selfUIView.Get<Button>("CloseBtn");
        shopitem = selfUIView.Object("shopitem");
        shopitemGrid = selfUIView.Object("shopitemGrid");
        equippart = selfUIView.Panel("equippart");
    }
}
