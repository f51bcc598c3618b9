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

    /// Creates or overwrites the file with exactly these bytes (its folder must exist).
    public static void CreatFile(string filePath, byte[] bytes) => File.WriteAllBytes(filePath, bytes ?? Array.Empty<byte>());
}
