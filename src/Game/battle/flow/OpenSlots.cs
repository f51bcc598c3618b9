namespace Game.Battle.Flow;

/// Open slots numbered as a flat open list would number them, freed ones reused oldest first,
/// so ties in the open heap fall to the lower slot exactly as in a full scan.
sealed class OpenSlots
{
    int[] _free = Array.Empty<int>();
    int _used, _head, _count;

    public void Begin(int capacity)
    {
        if (_free.Length < capacity) _free = new int[capacity];
        _used = _head = _count = 0;
    }

    public int Next()
    {
        if (_count == 0) return _used++;
        int slot = _free[_head];
        if (++_head == _free.Length) _head = 0;
        _count--;
        return slot;
    }

    public void Free(int slot)
    {
        int tail = _head + _count;
        if (tail >= _free.Length) tail -= _free.Length;
        _free[tail] = slot;
        _count++;
    }
}
