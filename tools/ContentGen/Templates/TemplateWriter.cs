namespace ContentGen.Templates;

/// Writes every template this generator declares and the manifest that addresses them.
public static class TemplateWriter
{
    public const string ManifestFile = "manifest.templates.json";

    public static void WriteAll(string content)
    {
        var sources = typeof(TemplateWriter).Assembly.GetTypes()
            .Where(t => typeof(TemplateSource).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => (TemplateSource)Activator.CreateInstance(t, true))
            .OrderBy(s => s.Address, StringComparer.Ordinal).ToList();
        var written = new List<(string address, string file)>();
        foreach (var s in sources)
        {
            var file = s.Folder + "/" + s.Address + ".json";
            Directory.CreateDirectory(Path.Combine(content, s.Folder));
            File.WriteAllBytes(Path.Combine(content, file), TemplateJson.Write(s.Build(), s.Compact));
            written.Add((s.Address, file));
            Console.WriteLine($"{s.Address}: template");
        }
        TableFile.WriteManifest(Path.Combine(content, ManifestFile), written);
    }
}
