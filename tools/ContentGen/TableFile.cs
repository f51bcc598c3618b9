using System.Text.Encodings.Web;
using System.Text.Json;

namespace ContentGen;

/// Writes one table as a JSON array with one compact record per line, so the files diff well
/// and the same input always gives the same bytes.
static class TableFile
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new NullAsEmptyString() },
    };

    public static void Write(string path, System.Collections.IList rows, Type rowType)
    {
        using var w = new StreamWriter(path, false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        w.WriteLine("[");
        for (var i = 0; i < rows.Count; i++)
            w.WriteLine(JsonSerializer.Serialize(rows[i], rowType, Options) + (i + 1 < rows.Count ? "," : ""));
        w.WriteLine("]");
    }
}
