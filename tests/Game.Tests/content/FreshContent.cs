using System.Reflection;

namespace Game.Tests;

/// A run of the content generator into a temp folder of its own, deleted with it.
sealed class FreshContent : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "contentgen-" + Guid.NewGuid().ToString("N"));

    /// The content folder the run wrote.
    public string Root => Path.Combine(_folder, "content");

    public FreshContent()
    {
        Directory.CreateDirectory(Root);
        try { Assert.Equal(0, Assembly.Load("ContentGen").EntryPoint!.Invoke(null, new object[] { new[] { _folder } })); }
        catch { Dispose(); throw; }
    }

    public void Dispose() { if (Directory.Exists(_folder)) Directory.Delete(_folder, true); }
}
