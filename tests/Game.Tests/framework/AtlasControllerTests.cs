/*
 * Checks how AtlasController looks up sprites by atlas, quality, camp and skill type, and how it
 * releases its atlases. A ContentFixture supplies two small atlases in place of the real content.
 * Constructing the controller starts the loading and a Host.Step completes it, so tests step once
 * before they expect a sprite.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class AtlasControllerTests : EngineTest
{
    /// <summary>
    /// Any Common sprite a test expects must be listed here, or its lookup has nothing to find.
    /// </summary>
    static readonly string[] CommonNames = { "A", "S", "SS", "danti", "zhaohuan", "skillbei", "skillzhao", "gold" };

    /// <summary>
    /// C# runs this initializer before the EngineTest constructor. Every read builds new Sprite
    /// objects, which lets a test tell a fresh load from a cached one.
    /// </summary>
    readonly ContentFixture _content = new ContentFixture("Common", "Hero")
        .Loader((path, address) => new SpriteAtlas(address, Names(address).ToDictionary(n => n, n => new Sprite(n, path, new Rect(0, 0, 1, 1)))));

    static IEnumerable<string> Names(string atlas) => atlas == "Common" ? CommonNames : new[] { "hero1" };

    /// <summary>
    /// Without this, later tests would go on using the fixture's static content root and loaders.
    /// </summary>
    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Sprites_are_null_until_their_atlas_arrives_and_missing_atlases_stay_empty()
    {
        var atlas = new AtlasController();
        Assert.Null(atlas.GetResSprite("gold"));
        Host.Step();
        Assert.Equal("gold", atlas.GetResSprite("gold").name);
        Assert.Equal("hero1", atlas.GetSprite(AtlasType.Hero, "hero1").name);
        // The name exists in Common, so null shows that a lookup does not fall back to another
        // atlas.
        Assert.Null(atlas.GetSprite(AtlasType.Hero, "gold"));
        Assert.Null(atlas.GetSprite(AtlasType.Skill, "hero1"));
    }

    [Fact]
    public void Unloading_the_atlases_logs_each_loaded_one_and_lets_its_file_go()
    {
        var atlas = new AtlasController();
        Host.Step();
        var log = CaptureLog();
        atlas.UnloadAllAtlas();
        Assert.Collection(log, l => Assert.StartsWith("释放:Common", l.text), l => Assert.StartsWith("释放:Hero", l.text));
        Assert.False(DepotsManager.Instance.loadHistory.Contains("Common"));
        Assert.False(DepotsManager.Instance.loadHistory.Contains("Hero"));
        // The content cache let the atlas go: a new load reads a new one.
        SpriteAtlas again = null;
        new UILoadAsssetSystem().LoadSpriteAtlas("Common", a => again = a);
        Host.Step();
        Assert.NotNull(again);
        Assert.NotSame(again.GetSprite("gold"), atlas.GetResSprite("gold"));
    }

    /// <summary>
    /// Quality 0 has no badge of its own and gets SS, not null.
    /// </summary>
    [Theory]
    [InlineData(3, "A")]
    [InlineData(4, "S")]
    [InlineData(5, "SS")]
    [InlineData(0, "SS")]
    public void Quality_badges(int quality, string sprite)
    {
        var atlas = new AtlasController();
        Host.Step();
        Assert.Equal(sprite, atlas.GetPinzhiSprite(quality).name);
    }

    /// <summary>
    /// 0 and 7 lie just outside the known camps and yield null, which the ?. carries through to the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(1, "danti")]
    [InlineData(6, "zhaohuan")]
    [InlineData(7, null)]
    [InlineData(0, null)]
    public void Camp_icons(int camp, string sprite)
    {
        var atlas = new AtlasController();
        Host.Step();
        Assert.Equal(sprite, atlas.GetCampSprite(camp)?.name);
    }

    [Theory]
    [InlineData(2, "skillbei")]
    [InlineData(6, "skillzhao")]
    [InlineData(1, null)]
    public void Skill_type_icons(int type, string sprite)
    {
        var atlas = new AtlasController();
        Host.Step();
        Assert.Equal(sprite, atlas.GetSkillTypeSprite(type)?.name);
    }
}
