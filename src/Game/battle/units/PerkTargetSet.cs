namespace Game.Battle.Units;

/// A perk's target ids as a bit table, so a stat query tests a target without scanning the list.
/// Rebuilt when the list object or its length changes.
sealed class PerkTargetSet
{
    /// Ids outside 0 to this go to a set: an id the tables give can be any number, and must not size the table.
    const int TableLimit = 4096;

    List<int> _source;
    int _count = -1;
    bool[] _bits = Array.Empty<bool>();
    HashSet<int> _others;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool Contains(List<int> list, int id)
    {
        if (ReferenceEquals(list, _source) && list.Count == _count && (uint)id < (uint)_bits.Length) return _bits[id];
        return ContainsSlow(list, id);
    }

    bool ContainsSlow(List<int> list, int id)
    {
        if (!ReferenceEquals(list, _source) || list.Count != _count) Rebuild(list);
        if ((uint)id < (uint)_bits.Length) return _bits[id];
        return _others != null && _others.Contains(id);
    }

    void Rebuild(List<int> list)
    {
        _source = list;
        _count = list.Count;
        _others = null;
        int max = -1;
        foreach (var id in list)
        {
            if ((uint)id < TableLimit) max = Math.Max(max, id);
            else (_others ??= new HashSet<int>()).Add(id);
        }
        _bits = new bool[max + 1];
        foreach (var id in list)
            if ((uint)id < TableLimit) _bits[id] = true;
    }
}
