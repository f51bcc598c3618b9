namespace ContentGen;

/// The files one part of the generator writes under content/, and the manifest that addresses them.
sealed class ContentFiles
{
    readonly string _content;
    readonly List<(string address, string file)> _written = new();

    public ContentFiles(string content) => _content = content;

    public IReadOnlyList<(string address, string file)> Written => _written;

    /// The full path of a file under content/, its folder made.
    public string PathOf(string file)
    {
        var path = Path.Combine(_content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// Writes the file and lists it under its address.
    public void Write(string address, string file, byte[] bytes)
    {
        File.WriteAllBytes(PathOf(file), bytes);
        Listed(address, file);
    }

    /// Lists a file written by other means.
    public void Listed(string address, string file) => _written.Add((address, file));

    /// The manifest of every file listed, in the order given or, with sorted, by address.
    public void WriteManifest(string manifestFile, bool sorted = false)
    {
        var list = sorted ? _written.OrderBy(w => w.address, StringComparer.Ordinal).ToList() : _written;
        using var w = new StreamWriter(Path.Combine(_content, manifestFile), false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        w.WriteLine("{");
        for (var i = 0; i < list.Count; i++)
            w.WriteLine($"  \"{list[i].address}\": \"{list[i].file}\"" + (i + 1 < list.Count ? "," : ""));
        w.WriteLine("}");
    }
}
