namespace Game.Tests.Framework;

[Collection("Engine")]
public class AtlasControllerTests : EngineTest
{
    static readonly string[] CommonNames = { "A", "S", "SS", "danti", "zhaohuan", "skillbei", "skillzhao", "gold" };

    readonly ContentFixture _content = new ContentFixture("Common", "Hero")
        .Loader((path, address) => new SpriteAtlas(address, Names(address).ToDictionary(n => n, n => new Sprite(n, path, new Rect(0, 0, 1, 1)))));

    static IEnumerable<string> Names(string atlas) => atlas == "Common" ? CommonNames : new[] { "hero1" };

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
        Assert.Null(atlas.GetSprite(AtlasType.Hero, "gold"));
        Assert.Null(atlas.GetSprite(AtlasType.Skill, "hero1"));
    }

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
