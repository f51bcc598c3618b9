namespace ArtGen;

/// The creature a creep's battle figure shows.
public enum CreepForm
{
    Imp, Rat, Bat, Boulder, Fox, Snake, Crow, Tree, Skeleton, Wisp, Wolf, Bear, Bull, Eagle, Dragon, Yaksha, Golem, Warlord, Demon, Worm,
}

/// Reads a creep's figure from its name: the last creature noun in it says what it is (鼠精 a rat, 牛魔王 a bull,
/// 火鸦 a crow), so a crow is never drawn as a bear. The words for any demon (妖, 怪, 精, 魔, 鬼) count only when
/// the name names no creature.
public static class CreepForms
{
    static readonly (string noun, CreepForm form)[] Creatures =
    {
        ("鼠", CreepForm.Rat), ("蝠", CreepForm.Bat), ("石", CreepForm.Boulder), ("狐", CreepForm.Fox), ("蛇", CreepForm.Snake),
        ("鸦", CreepForm.Crow), ("树", CreepForm.Tree), ("骷髅", CreepForm.Skeleton), ("骨", CreepForm.Skeleton), ("火", CreepForm.Wisp),
        ("狼", CreepForm.Wolf), ("熊", CreepForm.Bear), ("罴", CreepForm.Bear), ("牛", CreepForm.Bull), ("鹰", CreepForm.Eagle),
        ("鹏", CreepForm.Eagle), ("鸟", CreepForm.Eagle), ("蛟", CreepForm.Dragon), ("龙", CreepForm.Dragon), ("夜叉", CreepForm.Yaksha),
        ("傀", CreepForm.Golem), ("将", CreepForm.Warlord), ("虫", CreepForm.Worm),
    };

    static readonly (string noun, CreepForm form)[] Demons =
    {
        ("魔", CreepForm.Demon), ("鬼", CreepForm.Wisp), ("妖", CreepForm.Imp), ("怪", CreepForm.Imp), ("精", CreepForm.Imp),
    };

    /// The figure of a creep called `name`; `named` is false when the name holds no noun at all and the imp stands in.
    public static CreepForm Of(string name, out bool named)
    {
        named = true;
        if (Last(name, Creatures) is { } creature) return creature;
        if (Last(name, Demons) is { } demon) return demon;
        named = false;
        return CreepForm.Imp;
    }

    static CreepForm? Last(string name, (string noun, CreepForm form)[] nouns)
    {
        if (string.IsNullOrEmpty(name)) return null;
        for (int end = name.Length; end > 0; end--)
            foreach (var (noun, form) in nouns)
                if (name.AsSpan(0, end).EndsWith(noun, StringComparison.Ordinal)) return form;
        return null;
    }
}
