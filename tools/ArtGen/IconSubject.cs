namespace ArtGen;

/// What an icon is drawn from: its sprite name, the record's id and name, a quality and a kind
/// (camp, skill kind, equipment part or move type, depending on the table).
sealed record IconSubject(string Sprite, int Id, string Name, int Quality, int Kind)
{
    /// The first character of the name, or one picked from the sprite name when the record has no name.
    public string Glyph(string fallbackPool)
    {
        if (!string.IsNullOrEmpty(Name))
        {
            var e = System.Globalization.StringInfo.GetTextElementEnumerator(Name);
            if (e.MoveNext()) return (string)e.Current;
        }
        return fallbackPool[(int)(Rng.Hash(Sprite) % (ulong)fallbackPool.Length)].ToString();
    }
}
