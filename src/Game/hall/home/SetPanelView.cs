/*
 * Holds the widget references that SetView reads and binds, filled by key in Init.
 */
namespace Game.Hall.Home;

/// The settings panel's widgets.
public sealed class SetPanelView : IGView
{
    public Button CloseBtn, tuichuBtn;
    public Toggle zhenlvOn, zhenlvOff;
    /// <summary>
    /// SetView works with fractions here and whole percentages in its fields: a stored music value
    /// of 70 sets the slider to 0.7.
    /// </summary>
    public Slider Music_Slider_Slider, EffectMusic_Slider_Slider;

    public void Init(UIView selfUIView)
    {
        CloseBtn = selfUIView.Get<Button>("CloseBtn");
        zhenlvOn = selfUIView.Get<Toggle>("zhenlvOn");
        zhenlvOff = selfUIView.Get<Toggle>("zhenlvOff");
        Music_Slider_Slider = selfUIView.Get<Slider>("Music_Slider_Slider");
        EffectMusic_Slider_Slider = selfUIView.Get<Slider>("EffectMusic_Slider_Slider");
        tuichuBtn = selfUIView.Get<Button>("tuichuBtn");
    }
}
