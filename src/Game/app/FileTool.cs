namespace Game.App;

/// File helpers of the update download.
public static class FileTool
{
    /// Creates the folder part of filePath when it does not exist yet.
    public static void CreateDirectory(string filePath)
    {
        if (string.IsNullOrEmpty(filePath)) return;
        var folder = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }
}
