using ArtGen;

namespace Game.Tests;

/// The five basic skills' names all begin with 基础: each tile shows the character that tells it from the others,
/// where all five showed one 基; every other skill keeps its name's first character.
public class SkillGlyphTests
{
    static readonly string[] Basics = { "基础攻击", "基础生命", "基础防御", "基础攻速", "基础道力" };

    [Theory]
    // 攻 is in both attack skills, so each shows the character it alone has.
    [InlineData("基础攻击", "击")]
    [InlineData("基础攻速", "速")]
    [InlineData("基础生命", "生")]
    [InlineData("基础防御", "防")]
    [InlineData("基础道力", "道")]
    public void A_basic_skill_shows_its_distinguishing_character(string name, string glyph)
        => Assert.Equal(glyph, SkillGlyph.Of(name, Basics));

    [Theory]
    [InlineData("攻速提升")]
    [InlineData("基础")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_name_keeps_its_first_character(string name) => Assert.Null(SkillGlyph.Of(name, Basics));

    [Fact]
    public void The_shipped_basic_skills_show_five_different_characters()
    {
        var basics = ContentTables.Shared["Skills"].Select(r => ContentTables.S(r, "Name"))
            .Where(n => n.StartsWith(SkillGlyph.BasicPrefix, StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal(5, basics.Count);
        var glyphs = basics.Select(n => SkillGlyph.Of(n, basics)).ToList();
        Assert.Equal(5, glyphs.Distinct().Count());
        Assert.DoesNotContain("基", glyphs);
    }
}
