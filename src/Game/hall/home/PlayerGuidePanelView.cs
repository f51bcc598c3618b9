/*
 * Holds the widget references that PlayerGuideView works on, filled by key in Init.
 */
namespace Game.Hall.Home;

/// The tutorial overlay's widgets: the step highlights and the story layer.
public sealed class PlayerGuidePanelView : IGView
{
    public Transform stepGrid;
    /// <summary>
    /// Finds a step's button by key: step 3 is looked up as "step3_Button_Button".
    /// </summary>
    public SerializableKeyObject stepGrid_SerializableKeyObject;
    public GameObject QuqingPart;
    public Transform QuqingGO;
    /// <summary>
    /// The first turns the page and, after the last one, ends the story; the second ends it at
    /// once.
    /// </summary>
    public Button juqingClese_Button, juqing_Skip_Button;

    public void Init(UIView selfUIView)
    {
        stepGrid = selfUIView.Get<Transform>("stepGrid");
        stepGrid_SerializableKeyObject = selfUIView.Get<SerializableKeyObject>("stepGrid_SerializableKeyObject");
        QuqingPart = selfUIView.Get<GameObject>("QuqingPart");
        QuqingGO = selfUIView.Get<Transform>("QuqingGO");
        juqingClese_Button = selfUIView.Get<Button>("juqingClese_Button");
        juqing_Skip_Button = selfUIView.Get<Button>("juqing_Skip_Button");
    }
}
