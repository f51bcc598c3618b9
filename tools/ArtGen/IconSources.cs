namespace ArtGen;

/// Which table fields name sprites, and in which atlas. This is the one place to change when a table
/// gains or moves an icon column. When a table is absent its placeholder rows stand in, so every atlas is usable.
static class IconSources
{
    static readonly HashSet<int> ResourceItems = UiResourceIcons.ItemIcons.Select(r => r.itemId).ToHashSet();

    public static readonly IconSource[] All =
    {
        // Hero portraits; the head sprite adds "_head", the figure on the field "_figure".
        new("Hero", "Icon", "Hero", IconKind.Portrait, new[] { "", PortraitPainter.HeadSuffix, PortraitPainter.FigureSuffix }, _ => true,
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), r.Int("Quality"), r.Int("TowerType")),
            () => Range(101, 130).Select(i => new TableRow(("ID", i), ("Icon", "hero_" + i), ("Quality", 3 + i % 3), ("TowerType", 1 + i % 6)))),
        // Avatars are drawn from the hero atlas (their head sprite) and also have their own atlas.
        new("Portrait", "Icon", "Hero", IconKind.Portrait, new[] { "", "_head" }, _ => true, PortraitSubject, PortraitRows),
        new("Portrait", "Icon", "Portrait", IconKind.Portrait, new[] { "", "_head" }, _ => true, PortraitSubject, PortraitRows),
        new("Skills", "Icon", "Skill", IconKind.Skill, new[] { "" }, _ => true,
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), r.Int("Quality"), r.Int("UseKind")),
            () => Range(301, 340).Select(i => new TableRow(("ID", i), ("Icon", "skill_" + i), ("Quality", 3 + i % 3), ("UseKind", 2 + i % 5)))),
        new("Monster", "Icon", "Budui", IconKind.Creep, new[] { "" }, _ => true,
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), Math.Max(1, r.Int("Lv")), r.Int("MoveType")),
            () => Range(1, 12).Select(i => new TableRow(("ID", i), ("Icon", "budui_" + i), ("Lv", i), ("MoveType", i % 4 == 0 ? 2 : 1)))),
        new("ItemData", "Icon", "Equip", IconKind.Equip, new[] { "" }, r => !ResourceItems.Contains(r.Int("ID")),
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), r.Int("Quality"), r.Int("Type")),
            () => Range(3, 8).SelectMany(part => Range(1, 6).Select(q =>
                new TableRow(("ID", part * 100 + q), ("Icon", $"equip_{part}_{q}"), ("Type", part), ("Quality", q))))),
        // The four resources are pictured in the common atlas under whatever name the item table gives them.
        new("ItemData", "Icon", "Common", IconKind.Resource, new[] { "" }, r => ResourceItems.Contains(r.Int("ID")),
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), 0, 0),
            () => Enumerable.Empty<TableRow>()),
        new("BattlePerk", "Icon", "BattlePerk", IconKind.Perk, new[] { "" }, _ => true,
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), 0, r.Int("EventType")),
            () => Range(1, 60).Select(i => new TableRow(("ID", i), ("Icon", "perk_" + i)))),
        new("BattleAbility", "Icon", "BattlePerk", IconKind.Ability, new[] { "" }, _ => true,
            (r, s) => new IconSubject(s, r.Int("ID"), r.Text("Name"), 0, r.Int("TargeType")),
            () => Range(1, 10).Select(i => new TableRow(("ID", i), ("Icon", "ability_" + i)))),
        // Shop boxes: "boxlv" + id, and the same followed by "_open".
        new("BoxReward", "BoxId", "Common", IconKind.Chest, new[] { "" }, _ => true,
            (r, s) => new IconSubject(s, r.Int("BoxId"), "", 0, 0),
            () => Range(1, 6).Select(i => new TableRow(("BoxId", i)))),
    };

    /// Every sprite request, in table order, first request of a name in an atlas winning.
    public static List<IconRequest> Requests(TableSet tables, string atlas)
    {
        var result = new List<IconRequest>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var src in All.Where(s => s.Atlas == atlas))
        {
            var rows = tables.Get(src.Table);
            foreach (var row in rows ?? src.Placeholders())
            {
                if (!src.Filter(row)) continue;
                string baseName = row.Text(src.Field).Trim();
                if (baseName.Length == 0 || baseName == "0") continue;
                foreach (var suffix in src.Suffixes)
                {
                    string sprite = src.Kind == IconKind.Chest ? "boxlv" + baseName : baseName + suffix;
                    if (seen.Add(sprite)) result.Add(new IconRequest(src, src.Subject(row, sprite), suffix));
                }
            }
        }
        return result;
    }

    static IconSubject PortraitSubject(TableRow r, string sprite)
        => new(sprite, r.Int("TouXiangId"), r.Text("Name"), 3 + r.Int("TouXiangId") % 3, 1 + r.Int("TouXiangId") % 6);

    static IEnumerable<TableRow> PortraitRows()
        => Range(1, 12).Select(i => new TableRow(("TouXiangId", i), ("Icon", "portrait_" + i)));

    static IEnumerable<int> Range(int from, int to) => Enumerable.Range(from, to - from + 1);
}
