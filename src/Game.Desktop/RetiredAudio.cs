namespace Game.Desktop;

/// Sounds and music streams that are stopped but not yet freed. The window library frees a sound's
/// sample-rate converter before it takes the audio thread's lock, and stopping does not wait for that
/// thread: a sound freed the moment it is stopped may still be in the middle of a mix. Two frames later
/// the thread has long left it.
sealed class RetiredAudio<T>
{
    public const int FramesKept = 2;

    readonly List<(T item, int frame)> _items = new();
    readonly Action<T> _free;

    public RetiredAudio(Action<T> free) => _free = free;

    public int Count => _items.Count;

    public void Retire(T item, int frame) => _items.Add((item, frame));

    /// Frees, oldest first, what was retired at least FramesKept frames before this one.
    public void FreeDue(int frame)
    {
        int due = 0;
        while (due < _items.Count && frame - _items[due].frame >= FramesKept) _free(_items[due++].item);
        if (due > 0) _items.RemoveRange(0, due);
    }

    /// Frees everything, for a device that is about to close and no longer mixes.
    public void FreeAll()
    {
        foreach (var (item, _) in _items) _free(item);
        _items.Clear();
    }
}
