/*
 * Drives the sound system through its interface and reads the results from the AudioSource on each
 * layer's holder. The constructor builds a sound root with three holders, and a content fixture
 * supplies clips for three names. Clips arrive asynchronously, so tests call Host.Step between a
 * request and the checks that need its clip. PlayCount tells a restart from a sound that simply
 * went on.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class SoundSystemTests : EngineTest
{
    /// <summary>
    /// The loader names each clip after its address, which lets tests recognise a clip by
    /// clip.name.
    /// </summary>
    readonly ContentFixture _content = new ContentFixture("mainBgm", "other", "Reward_09")
        .Loader((path, address) => new AudioClip(address, path, 1f));
    readonly SoundRoot _root;

    public SoundSystemTests()
    {
        var template = GameObject.CreateTemplate("SoundRoot");
        var root = template.AddComponent<SoundRoot>();
        foreach (var name in new[] { "BG", "UI", "Game" })
        {
            var holder = GameObject.CreateTemplate(name);
            holder.transform.SetParent(template.transform);
        }
        // These point at the template's own children; instantiating has to redirect them to the
        // copies, since the tests read the holders through the instance.
        root.BG = template.transform.Find("BG");
        root.UI = template.transform.Find("UI");
        root.Game = template.transform.Find("Game");
        _root = Engine.Instantiate(template).GetComponent<SoundRoot>();
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    static ISoundSystem Sound => FGameMain.Instance.GetSystem<ISoundSystem>();
    AudioSource Source(Transform holder) => holder.GetComponent<AudioSource>();

    [Fact]
    public void Music_asked_for_again_while_it_plays_goes_on_without_a_restart()
    {
        Sound.Play("mainBgm", SoundLayer.BG);
        Host.Step();
        var bg = Source(_root.BG);
        Assert.Equal(("mainBgm", true, true, 1), (bg.clip.name, bg.loop, bg.isPlaying, bg.PlayCount));
        Sound.Play("mainBgm", SoundLayer.BG);
        Assert.Equal(1, bg.PlayCount);
        // Stopped music is not playing, so the same name starts it again and the count goes from 1
        // to 2; a different name then makes it 3.
        bg.Stop();
        Sound.Play("mainBgm", SoundLayer.BG);
        Assert.Equal((true, 2), (bg.isPlaying, bg.PlayCount));
        Sound.Play("other", SoundLayer.BG);
        Host.Step();
        Assert.Equal(("other", 3), (bg.clip.name, bg.PlayCount));
    }

    [Fact]
    public void Two_requests_before_the_clip_arrives_both_play_it_and_music_starts_once()
    {
        Sound.Play("mainBgm", SoundLayer.BG);
        Sound.Play("mainBgm", SoundLayer.BG);
        Sound.Play("Reward_09", SoundLayer.UI);
        Sound.Play("Reward_09", SoundLayer.UI);
        Host.Step();
        Assert.Equal(1, Source(_root.BG).PlayCount);
        // Effects play once per request, so two requests give two plays, while the repeated music
        // request adds none.
        Assert.Equal((2, false), (Source(_root.UI).PlayCount, Source(_root.UI).loop));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_cuts_off_the_previous_sound()
    {
        var log = CaptureLog();
        Sound.Play("Reward_09", SoundLayer.Game);
        Host.Step();
        Sound.Play("nothing here", SoundLayer.Game);
        Host.Step();
        var game = Source(_root.Game);
        // An unknown name clears the source, whereas a null or empty name, tested below, leaves
        // the earlier clip in place.
        Assert.Equal((null, false), (game.clip, game.isPlaying));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("nothing here"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_clip_with_no_name_plays_nothing_and_is_logged(string name)
    {
        var log = CaptureLog();
        Sound.Play("Reward_09", SoundLayer.UI);
        Host.Step();
        Sound.Play(name, SoundLayer.UI);
        Host.Step();
        Assert.Equal("Reward_09", Source(_root.UI).clip.name);
        Assert.Contains(log, l => l.level == LogLevel.Warning && l.text.Contains("without a name"));
    }

    /// <summary>
    /// None has no layer bit and the other two values have several, so Play ignores them and no
    /// holder gets a clip.
    /// </summary>
    [Theory]
    [InlineData(SoundLayer.None)]
    [InlineData(SoundLayer.ALL)]
    [InlineData(SoundLayer.UI | SoundLayer.Game)]
    public void Play_takes_exactly_one_layer(SoundLayer layer)
    {
        Sound.Play("Reward_09", layer);
        Host.Step();
        Assert.All(new[] { _root.BG, _root.UI, _root.Game }, h => Assert.Null(Source(h).clip));
    }

    [Fact]
    public void Stop_and_continue_act_on_the_layers_of_a_mask()
    {
        Sound.Play("mainBgm", SoundLayer.BG);
        Sound.Play("Reward_09", SoundLayer.UI);
        Host.Step();
        Sound.Stop(SoundLayer.ALL);
        Assert.False(Source(_root.BG).isPlaying || Source(_root.UI).isPlaying);
        Sound.ContinePlay(SoundLayer.BG);
        Assert.Equal((true, false), (Source(_root.BG).isPlaying, Source(_root.UI).isPlaying));
    }
}
