namespace ArtGen;

/// The sprites of an icon atlas (Hero, Portrait, Skill, Budui, Equip, BattlePerk), one per table-named sprite.
static class IconAtlas
{
    /// The painters draw in a box of this many pixels.
    const int IconSize = 128;

    public static List<SpriteSpec> Specs(TableSet tables, string atlas)
    {
        var specs = new List<SpriteSpec>();
        var requests = IconSources.Requests(tables, atlas);
        var basicSkills = requests.Where(r => r.Source.Kind == IconKind.Skill).Select(r => r.Subject.Name)
            .Where(n => n != null && n.StartsWith(SkillGlyph.BasicPrefix, StringComparison.Ordinal)).Distinct().ToList();
        foreach (var req in requests)
        {
            var s = req.Subject;
            Action<SkiaSharp.SKCanvas> paint = req.Source.Kind switch
            {
                IconKind.Portrait => c => PortraitPainter.Paint(c, s, req.Suffix == "_head"),
                IconKind.Skill => c => SkillPainter.Paint(c, s, SkillGlyph.Of(s.Name, basicSkills)),
                IconKind.Creep => c => CreepPainter.Paint(c, s),
                IconKind.Equip => c => EquipPainter.Paint(c, s),
                IconKind.Perk => c => PerkPainter.Paint(c, s, false),
                IconKind.Ability => c => PerkPainter.Paint(c, s, true),
                _ => throw new InvalidOperationException($"No painter for {req.Source.Kind} in atlas {atlas}"),
            };
            specs.Add(new SpriteSpec(s.Sprite, IconSize, IconSize, paint).Bits(5));
        }
        return specs;
    }
}
