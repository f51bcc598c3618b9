using ContentGen.Catalog;

namespace ContentGen.Tables;

/// Avatars: avatar 1 is every new player's; each brings the avatar perk of its place.
static class PortraitTable
{
    static readonly (string name, int price)[] Avatars =
    {
        ("逍遥散人", 0), ("剑仙", 8000), ("山神", 12000), ("风神", 15000),
        ("文曲星", 18000), ("财神", 20000), ("土地公", 25000), ("嫦娥", 30000),
    };

    public static List<Portrait> Build() => Avatars.Select((a, i) => new Portrait
    {
        TouXiangId = i + 1, Name = a.name, Icon = "avatar_" + (i + 1), Price = a.price,
        // a perk's ID is its row + 1
        EventSkill = Perks.FirstAvatar + i + 1,
    }).ToList();
}
