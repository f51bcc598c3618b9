namespace Game.Platform.Audio;

/// A sound loaded by address; the host decodes the file when it plays it.
public sealed class AudioClip : IAsset
{
    public string name { get; }
    /// The clip's file on disk (null for clips made in code).
    public string path { get; }
    public float length { get; }
    public AudioClip(string name, string path, float length) { this.name = name; this.path = path; this.length = length; }
}
