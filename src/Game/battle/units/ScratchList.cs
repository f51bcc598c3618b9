namespace Game.Battle.Units;

/// A list lent for the span of one search and handed back empty, so every unit shares one instead
/// of each growing its own to the biggest crowd it has met. A loan inside a loan gets a new list.
internal sealed class ScratchList<T>
{
    List<T> _free;

    public ScratchList(int capacity) => _free = new List<T>(capacity);

    public List<T> Borrow()
    {
        var list = _free ?? new List<T>();
        _free = null;
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        _free = list;
    }
}
