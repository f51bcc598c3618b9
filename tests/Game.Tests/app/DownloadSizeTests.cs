/*
 * Checks how a byte count is turned into short text and how a downloaded file is written to disk.
 * The file tests work in a fresh temp folder that they delete themselves, since no engine fixture
 * is used here.
 */
namespace Game.Tests.App;

/// The download's size text and its file writer.
public class DownloadSizeTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 1048575 / 1024 is just under 1024 and reads "1023KB". G is
    /// the largest unit, so 1024G gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0L, "0B")]
    [InlineData(1023L, "1023B")]
    [InlineData(1024L, "1KB")]
    [InlineData(1048575L, "1023KB")]
    [InlineData(1048576L, "1MB")]
    [InlineData(5L * 1048576 + 1, "5MB")]
    [InlineData(1073741824L, "1G")]
    [InlineData(1099511627775L, "1023G")]
    [InlineData(1099511627776L, "")]
    public void Sizes_read_in_the_largest_unit_under_1024(long bytes, string text) =>
        Assert.Equal(text, DownloadSize.CurrentLength(bytes));

    [Fact]
    public void A_file_is_created_then_overwritten_whole()
    {
        var path = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"), "package.zip");
        FileTool.CreateDirectory(path);
        try
        {
            FileTool.CreatFile(path, new byte[] { 1, 2, 3, 4 });
            // Shorter than the first write on purpose: if the old file were not truncated, the
            // bytes 2, 3, 4 would remain after the 9.
            FileTool.CreatFile(path, new byte[] { 9 });
            Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(path));
        }
        finally { Directory.Delete(Path.GetDirectoryName(path), true); }
    }

    [Fact]
    public void A_link_in_the_file_s_place_is_refused_and_its_target_left_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var outside = Path.Combine(folder, "outside.dat");
            File.WriteAllText(outside, "someone else's file");
            var path = Path.Combine(folder, "package.zip");
            File.CreateSymbolicLink(path, outside);

            // The throw alone is not enough: a write through the link could change the target
            // before failing, so its text is read back too.
            Assert.ThrowsAny<IOException>(() => FileTool.CreatFile(path, new byte[] { 9 }));
            Assert.Equal("someone else's file", File.ReadAllText(outside));
        }
        finally { Directory.Delete(folder, true); }
    }
}
