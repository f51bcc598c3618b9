namespace ArtGen;

/// One (table, field) pair whose values name sprites of an atlas.
sealed record IconSource(
    string Table, string Field, string Atlas, IconKind Kind, string[] Suffixes,
    Func<TableRow, bool> Filter, Func<TableRow, string, IconSubject> Subject, Func<IEnumerable<TableRow>> Placeholders);
