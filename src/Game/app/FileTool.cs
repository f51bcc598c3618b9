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

    /// Creates or overwrites the file with exactly these bytes (its folder must exist). Only a
    /// regular file is written: a link, folder, pipe or device in its place is refused, never followed.
    public static void CreatFile(string filePath, byte[] bytes)
    {
        using var file = RegularFile.OpenStream(filePath, FileMode.Create, FileAccess.Write);
        file.Write(bytes ?? Array.Empty<byte>());
    }
}
