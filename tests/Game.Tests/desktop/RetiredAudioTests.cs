using Game.Desktop;

namespace Game.Tests.Desktop;

/// A stopped sound is freed only once the audio thread can no longer be mixing it, and never twice.
public class RetiredAudioTests
{
    [Fact]
    public void Retired_items_are_freed_oldest_first_after_two_frames_and_once()
    {
        var freed = new List<string>();
        var retired = new RetiredAudio<string>(freed.Add);
        retired.Retire("shot", 5);
        retired.Retire("hit", 5);
        retired.Retire("music", 6);

        retired.FreeDue(5);
        retired.FreeDue(6);
        Assert.Empty(freed);

        retired.FreeDue(7);
        Assert.Equal(new[] { "shot", "hit" }, freed);
        retired.FreeDue(7);
        Assert.Equal(2, freed.Count);

        retired.Retire("death", 8);
        retired.FreeDue(8);
        Assert.Equal(new[] { "shot", "hit", "music" }, freed);

        retired.FreeAll();
        retired.FreeAll();
        Assert.Equal(new[] { "shot", "hit", "music", "death" }, freed);
        Assert.Equal(0, retired.Count);
    }
}
