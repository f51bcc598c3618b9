namespace Game.Platform.UI;

/// Listeners of a widget event. Listeners added in code are not copied to an instantiated copy.
/// A listener that throws is logged and the others still run.
[Serializable]
public class UIEvent
{
    [NonCloned] List<Action> _listeners;
    [NonCloned] Action[] _snapshot;

    public void AddListener(Action call)
    {
        if (call == null) return;
        (_listeners ??= new()).Add(call);
        _snapshot = null;
    }

    public void RemoveAllListeners() { _listeners?.Clear(); _snapshot = null; }

    public int listenerCount => _listeners?.Count ?? 0;

    public void Invoke()
    {
        if (_listeners == null || _listeners.Count == 0) return;
        var calls = _snapshot ??= _listeners.ToArray();
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](); } catch (Exception e) { Log.Exception(e, "Widget event listener"); }
        }
    }
}

/// Listeners of a widget event with one argument.
[Serializable]
public class UIEvent<T>
{
    [NonCloned] List<Action<T>> _listeners;
    [NonCloned] Action<T>[] _snapshot;

    public void AddListener(Action<T> call)
    {
        if (call == null) return;
        (_listeners ??= new()).Add(call);
        _snapshot = null;
    }

    public void RemoveAllListeners() { _listeners?.Clear(); _snapshot = null; }

    public int listenerCount => _listeners?.Count ?? 0;

    public void Invoke(T value)
    {
        if (_listeners == null || _listeners.Count == 0) return;
        var calls = _snapshot ??= _listeners.ToArray();
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); } catch (Exception e) { Log.Exception(e, "Widget event listener"); }
        }
    }
}
