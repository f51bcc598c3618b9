/*
 * Flattens one JSON object, or a list of name and value pairs, into text keyed by field name,
 * which Text and Int then read without failing on an absent field.
 */
using System.Text.Json;

namespace ArtGen;

/// One flat record: field name to text.
sealed class TableRow
{
    readonly Dictionary<string, string> _fields = new(StringComparer.Ordinal);

    public TableRow(JsonElement e)
    {
        // A repeated name keeps its last value; null, arrays and nested objects become empty text.
        foreach (var p in e.EnumerateObject())
            _fields[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString(),
                JsonValueKind.Number => p.Value.GetRawText(),
                JsonValueKind.True => "1",
                JsonValueKind.False => "0",
                _ => "",
            };
    }

    public TableRow(params (string field, object value)[] fields)
    {
        foreach (var (f, v) in fields) _fields[f] = Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture);
    }

    public string Text(string field) => _fields.TryGetValue(field, out var v) ? v ?? "" : "";

    /// <summary>
    /// Parsing as a double lets "12.9" give 12, cut toward zero; text that does not parse gives 0.
    /// </summary>
    public int Int(string field)
        => double.TryParse(Text(field), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) ? (int)d : 0;
}
