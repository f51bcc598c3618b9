using ArtGen;

namespace Game.Tests;

/// A creep's battle figure shows the creature its name names: the last creature noun in the name decides,
/// and the words for any demon count only when no creature is named, so 牛魔王 is a bull and 火鸦 a crow.
public class CreepFormTests
{
    [Theory]
    [InlineData("火鸦", CreepForm.Crow)]
    [InlineData("树妖", CreepForm.Tree)]
    [InlineData("骷髅兵", CreepForm.Skeleton)]
    [InlineData("骷髅法师", CreepForm.Skeleton)]
    [InlineData("白骨精", CreepForm.Skeleton)]
    [InlineData("鬼火", CreepForm.Wisp)]
    [InlineData("狼妖", CreepForm.Wolf)]
    [InlineData("熊罴精", CreepForm.Bear)]
    [InlineData("黑熊精", CreepForm.Bear)]
    [InlineData("牛头怪", CreepForm.Bull)]
    [InlineData("牛魔王", CreepForm.Bull)]
    [InlineData("鼠精", CreepForm.Rat)]
    [InlineData("蝙蝠精", CreepForm.Bat)]
    [InlineData("石灵", CreepForm.Boulder)]
    [InlineData("碎石灵", CreepForm.Boulder)]
    // A giant of piled stones is a golem, not a boulder: 傀 comes after 石.
    [InlineData("巨石傀", CreepForm.Golem)]
    [InlineData("魔焰傀", CreepForm.Golem)]
    [InlineData("狐妖", CreepForm.Fox)]
    [InlineData("九尾狐精", CreepForm.Fox)]
    [InlineData("蛇妖", CreepForm.Snake)]
    [InlineData("鹰妖", CreepForm.Eagle)]
    [InlineData("雷鸟", CreepForm.Eagle)]
    [InlineData("金翅大鹏", CreepForm.Eagle)]
    [InlineData("蛟龙", CreepForm.Dragon)]
    [InlineData("夜叉", CreepForm.Yaksha)]
    [InlineData("魔将", CreepForm.Warlord)]
    [InlineData("九头虫", CreepForm.Worm)]
    [InlineData("混世魔王", CreepForm.Demon)]
    [InlineData("小妖", CreepForm.Imp)]
    public void A_creep_is_drawn_as_the_creature_its_name_names(string name, CreepForm form)
    {
        Assert.Equal(form, CreepForms.Of(name, out bool named));
        Assert.True(named);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("无名")]
    public void A_name_that_names_nothing_is_drawn_as_an_imp(string name)
    {
        Assert.Equal(CreepForm.Imp, CreepForms.Of(name, out bool named));
        Assert.False(named);
    }
}
