namespace Game.Platform.UI;

/// The listener list of a widget event. Listeners added in code are not copied to an instantiated copy.
[Serializable]
public abstract class UIEventListeners<TCall> where TCall : Delegate
{
    [NonCloned] List<TCall> _listeners;
    [NonCloned] TCall[] _snapshot;

    public void AddListener(TCall call)
    {
        if (call == null) return;
        (_listeners ??= new()).Add(call);
        _snapshot = null;
    }

    public void RemoveAllListeners() { _listeners?.Clear(); _snapshot = null; }

    public int listenerCount => _listeners?.Count ?? 0;

    /// The listeners as they stood when the call began (one added meanwhile waits for the next call); null when none.
    protected TCall[] Calls() => _listeners == null || _listeners.Count == 0 ? null : _snapshot ??= _listeners.ToArray();
}

/// A widget event. A listener that throws is logged and the others still run.
[Serializable]
public class UIEvent : UIEventListeners<Action>
{
    public void Invoke()
    {
        var calls = Calls();
        if (calls == null) return;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](); } catch (Exception e) { Log.Exception(e, "Widget event listener"); }
        }
    }
}

/// A widget event with one argument.
[Serializable]
public class UIEvent<T> : UIEventListeners<Action<T>>
{
    public void Invoke(T value)
    {
        var calls = Calls();
        if (calls == null) return;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); } catch (Exception e) { Log.Exception(e, "Widget event listener"); }
        }
    }
}
