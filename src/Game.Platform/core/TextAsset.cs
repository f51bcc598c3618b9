namespace Game.Platform.Core;

/// A text file loaded as content (data tables, stories).
public sealed class TextAsset : IAsset
{
    public string name { get; }
    public string text { get; }
    public TextAsset(string name, string text) { this.name = name; this.text = text; }
}
