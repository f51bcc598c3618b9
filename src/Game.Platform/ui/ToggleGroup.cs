namespace Game.Platform.UI;

/// Keeps at most one of its toggles on; unless allowSwitchOff, exactly one once any is on.
public class ToggleGroup : MonoBehaviour
{
    public bool allowSwitchOff;
    [NonCloned] List<Toggle> _toggles;

    List<Toggle> Toggles => _toggles ??= new();

    protected internal override void Start() => EnsureValidState();

    internal override void ResetEngineState() { base.ResetEngineState(); _toggles = null; }

    public void RegisterToggle(Toggle toggle) { if (toggle != null && !Toggles.Contains(toggle)) Toggles.Add(toggle); }
    public void UnregisterToggle(Toggle toggle) => Toggles.Remove(toggle);

    /// Turns the other toggles off because this one went on.
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        var list = Toggles;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == toggle) continue;
            if (sendCallback) list[i].isOn = false;
            else list[i].SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        var list = Toggles;
        for (int i = 0; i < list.Count; i++) if (list[i].isOn) return true;
        return false;
    }

    public Toggle GetFirstActiveToggle()
    {
        var list = Toggles;
        for (int i = 0; i < list.Count; i++) if (list[i].isOn) return list[i];
        return null;
    }

    /// Without switching off, one toggle stays on: the first one on, or the first one.
    public void EnsureValidState()
    {
        var list = Toggles;
        if (list.Count == 0) return;
        var first = GetFirstActiveToggle();
        if (first == null)
        {
            if (!allowSwitchOff) list[0].isOn = true;
            return;
        }
        NotifyToggleOn(first);
    }
}
