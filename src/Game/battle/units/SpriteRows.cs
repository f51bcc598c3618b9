using System.Runtime.CompilerServices;

namespace Game.Battle.Units;

/// One list for every flip-book row of the same pictures. Each copy of a creep gets copies of its
/// template's rows, yet they never change once made: shared, a kind's rows stay in cache for all
/// its creeps instead of each creep reading its own list and array whenever its picture changes.
internal static class SpriteRows
{
    static readonly Dictionary<List<Sprite>, List<Sprite>> Known = new(new SamePictures());

    static SpriteRows() => Engine.RegisterReset(Known.Clear);

    /// The known row with the same pictures in the same order, or this one, now known.
    public static List<Sprite> Shared(List<Sprite> row)
    {
        if (row == null || row.Count == 0) return row;
        if (Known.TryGetValue(row, out var known)) return known;
        Known.Add(row, row);
        return row;
    }

    sealed class SamePictures : IEqualityComparer<List<Sprite>>
    {
        public bool Equals(List<Sprite> a, List<Sprite> b)
        {
            if (ReferenceEquals(a, b)) return true;
            if (a.Count != b.Count) return false;
            for (int i = 0; i < a.Count; i++) if (!ReferenceEquals(a[i], b[i])) return false;
            return true;
        }

        public int GetHashCode(List<Sprite> row)
        {
            var h = new HashCode();
            foreach (var s in row) h.Add(RuntimeHelpers.GetHashCode(s));
            return h.ToHashCode();
        }
    }
}
