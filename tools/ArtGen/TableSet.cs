/*
 * Loads a table's JSON array on first request, turns its objects into TableRow records and keeps
 * the list for later calls.
 */
using System.Text.Json;

namespace ArtGen;

/// The data tables of the content folder (tables/<Name>.json), read as lists of flat rows; a missing table reads as null.
sealed class TableSet
{
    readonly string _contentRoot;
    readonly Dictionary<string, List<TableRow>> _cache = new(StringComparer.Ordinal);

    public TableSet(string contentRoot) { _contentRoot = contentRoot; }

    public List<TableRow> Get(string table)
    {
        // A remembered null also counts as a hit, so a missing file is looked for once per name.
        if (_cache.TryGetValue(table, out var rows)) return rows;
        string file = Path.Combine(_contentRoot, "tables", table + ".json");
        if (!File.Exists(file)) return _cache[table] = null;
        rows = new List<TableRow>();
        using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new InvalidDataException("Table is not a JSON array: " + file);
            foreach (var e in doc.RootElement.EnumerateArray())
                if (e.ValueKind == JsonValueKind.Object) rows.Add(new TableRow(e));
        }
        Console.WriteLine($"  table {table}: {rows.Count} rows from {Path.GetRelativePath(_contentRoot, file)}");
        // Stored only after a full read: if parsing throws, the next call tries again. Callers
        // share this one list, so a change to it shows everywhere.
        return _cache[table] = rows;
    }
}
