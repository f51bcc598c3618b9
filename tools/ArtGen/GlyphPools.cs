namespace ArtGen;

/// Characters for emblems of records that carry no name yet.
static class GlyphPools
{
    public const string Heroes = "妖灵仙魔剑狐影月风雷龙虎凤鹤玄青白赤墨云";
    public const string Skills = "火雷冰风毒光影血斩盾灵魂召破震愈疾爆星幻";
}
