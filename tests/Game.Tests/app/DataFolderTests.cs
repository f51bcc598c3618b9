namespace Game.Tests.App;

/// Where the window's game keeps the player's files when no folder is given.
[Collection("Engine")]
public class DataFolderTests
{
    [Fact]
    public void Without_a_folder_given_the_game_keeps_its_data_in_its_own_folder_of_the_XDG_data_folder()
    {
        var xdg = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        var kept = (Environment.GetEnvironmentVariable("GAME_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Application.productName);
        try
        {
            Environment.SetEnvironmentVariable("GAME_DATA_DIR", null);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);

            Application.persistentDataPath = null;
            Application.productName = "other";
            Assert.Equal(Path.Combine(xdg, "other"), Application.persistentDataPath);

            // Earlier runs saved under this name: the game must go on finding them there.
            Application.persistentDataPath = null;
            GameHost.Prepare(null, CommittedContent.Root, Array.Empty<string>());
            Assert.Equal(Path.Combine(xdg, "hex-defense"), Application.persistentDataPath);
            Assert.True(Directory.Exists(Application.persistentDataPath));
        }
        finally
        {
            Environment.SetEnvironmentVariable("GAME_DATA_DIR", kept.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", kept.Item2);
            Application.productName = kept.productName;
            // Never the real default: a later test must not reach the user's own folder.
            Application.persistentDataPath = Path.Combine(Path.GetTempPath(), "game-tests");
            Engine.Reset();
            try { Directory.Delete(xdg, true); } catch (IOException) { }
        }
    }
}
