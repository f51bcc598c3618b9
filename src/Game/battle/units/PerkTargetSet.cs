namespace Game.Battle.Units;

/// A perk's target ids as a bit table, so a stat query tests a target without scanning the list.
/// Rebuilt when the list object or its length changes.
sealed class PerkTargetSet
{
    List<int> _source;
    int _count = -1;
    bool[] _bits = Array.Empty<bool>();
    bool _hasNegative;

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
        return id < 0 && _hasNegative && list.Contains(id);
    }

    void Rebuild(List<int> list)
    {
        _source = list;
        _count = list.Count;
        int max = -1;
        _hasNegative = false;
        foreach (var id in list)
        {
            if (id > max) max = id;
            if (id < 0) _hasNegative = true;
        }
        _bits = new bool[max + 1];
        foreach (var id in list)
            if (id >= 0) _bits[id] = true;
    }
}
