/*
 * Finds the concrete TemplateSource classes in this assembly, builds and writes each as JSON, then
 * writes the manifest last, so a Build that throws stops the run before the manifest.
 */
namespace ContentGen.Templates;

/// Writes every template this generator declares and the manifest that addresses them.
public static class TemplateWriter
{
    public const string ManifestFile = "manifest.templates.json";

    public static void WriteAll(string content)
    {
        // Each source needs a parameterless constructor, which may be non-public. Ordinal sorting
        // makes the order independent of reflection and culture.
        var sources = typeof(TemplateWriter).Assembly.GetTypes()
            .Where(t => typeof(TemplateSource).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => (TemplateSource)Activator.CreateInstance(t, true))
            .OrderBy(s => s.Address, StringComparer.Ordinal).ToList();
        var files = new ContentFiles(content);
        foreach (var s in sources)
        {
            files.Write(s.Address, s.Folder + "/" + s.Address + ".json", TemplateJson.Write(s.Build(), s.Compact));
            Console.WriteLine($"{s.Address}: template");
        }
        files.WriteManifest(ManifestFile);
    }
}
