namespace ArtGen;

/// The object an equipment picture shows.
public enum EquipForm { Sword, Saber, Spear, Bow, Robe, Armour, Headband, Helmet, Crown, Sandals, Boots, Pendant, Ring, Bangle, Orb, Book, Talisman }

/// Reads an equipment piece's form from its own record: the part (`ItemData.Type`) says which slot it fills and
/// the noun its name ends with says what it is within that part (弓 a bow among the weapons, 戒 a ring among the
/// jewellery), so a bow is never drawn as a sword.
public static class EquipForms
{
    /// Per part: the form when the name names none, then the nouns a name may end with.
    static readonly Dictionary<int, (EquipForm fallback, (string noun, EquipForm form)[] nouns)> Parts = new()
    {
        [3] = (EquipForm.Sword, new[] { ("剑", EquipForm.Sword), ("刀", EquipForm.Saber), ("枪", EquipForm.Spear), ("弓", EquipForm.Bow) }),
        [4] = (EquipForm.Armour, new[] { ("衣", EquipForm.Robe), ("甲", EquipForm.Armour) }),
        [5] = (EquipForm.Helmet, new[] { ("巾", EquipForm.Headband), ("盔", EquipForm.Helmet), ("冠", EquipForm.Crown) }),
        [6] = (EquipForm.Boots, new[] { ("鞋", EquipForm.Sandals), ("靴", EquipForm.Boots) }),
        [7] = (EquipForm.Pendant, new[] { ("佩", EquipForm.Pendant), ("戒", EquipForm.Ring), ("镯", EquipForm.Bangle), ("环", EquipForm.Bangle), ("珠", EquipForm.Orb) }),
        // 奇门遁甲 is the title of a book, not a suit of armour.
        [8] = (EquipForm.Book, new[] { ("遁甲", EquipForm.Book), ("书", EquipForm.Book), ("经", EquipForm.Book), ("箓", EquipForm.Talisman) }),
    };

    /// A part outside 3 to 8 reads as a weapon, as the item title does.
    const int WeaponPart = 3;

    /// The form of a piece of `part` called `name`; `named` is false when the name ends with no noun of that part
    /// and the part's usual form stands in.
    public static EquipForm Of(int part, string name, out bool named)
    {
        var (fallback, nouns) = Parts.TryGetValue(part, out var p) ? p : Parts[WeaponPart];
        foreach (var (noun, form) in nouns)
            if (!string.IsNullOrEmpty(name) && name.EndsWith(noun, StringComparison.Ordinal))
            {
                named = true;
                return form;
            }
        named = false;
        return fallback;
    }
}
