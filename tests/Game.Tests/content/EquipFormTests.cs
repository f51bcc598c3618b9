using ArtGen;

namespace Game.Tests;

/// An equipment picture shows what the piece is: its form comes from the item's part and the noun its name
/// ends with, never from chance, so 落月弓 is a bow and 铜戒 a ring.
public class EquipFormTests
{
    [Theory]
    [InlineData(3, "青锋剑", EquipForm.Sword)]
    [InlineData(3, "玄铁刀", EquipForm.Saber)]
    [InlineData(3, "紫电枪", EquipForm.Spear)]
    [InlineData(3, "落月弓", EquipForm.Bow)]
    [InlineData(4, "粗布衣", EquipForm.Robe)]
    [InlineData(4, "锁子甲", EquipForm.Armour)]
    [InlineData(5, "布巾", EquipForm.Headband)]
    [InlineData(5, "狮首盔", EquipForm.Helmet)]
    [InlineData(5, "紫金冠", EquipForm.Crown)]
    [InlineData(6, "草鞋", EquipForm.Sandals)]
    [InlineData(6, "神行靴", EquipForm.Boots)]
    [InlineData(7, "玉佩", EquipForm.Pendant)]
    [InlineData(7, "铜戒", EquipForm.Ring)]
    [InlineData(7, "银镯", EquipForm.Bangle)]
    [InlineData(7, "灵珠", EquipForm.Orb)]
    [InlineData(8, "符箓", EquipForm.Talisman)]
    // A book titled 奇门遁甲 is not armour: nouns count only within the piece's own part.
    [InlineData(8, "奇门遁甲", EquipForm.Book)]
    // A part outside 3 to 8 reads as a weapon.
    [InlineData(0, "落月弓", EquipForm.Bow)]
    public void A_piece_is_drawn_as_the_noun_of_its_name_names(int part, string name, EquipForm form)
    {
        Assert.Equal(form, EquipForms.Of(part, name, out bool named));
        Assert.True(named);
    }

    [Theory]
    [InlineData(3, "", EquipForm.Sword)]
    [InlineData(7, "乾坤", EquipForm.Pendant)]
    [InlineData(8, "天", EquipForm.Book)]
    public void A_name_that_names_no_form_takes_its_parts_usual_one(int part, string name, EquipForm form)
    {
        Assert.Equal(form, EquipForms.Of(part, name, out bool named));
        Assert.False(named);
    }

    [Fact]
    public void Every_shipped_equipment_piece_has_a_form_its_name_names()
    {
        var unnamed = ContentTables.Shared["ItemData"]
            .Where(r => ContentTables.I(r, "Type") is >= 3 and <= 8)
            .Where(r => { EquipForms.Of(ContentTables.I(r, "Type"), ContentTables.S(r, "Name"), out bool named); return !named; })
            .Select(r => ContentTables.S(r, "Name"));
        Assert.Empty(unnamed);
    }
}
