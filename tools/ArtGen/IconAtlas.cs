namespace ArtGen;

/// The sprites of an icon atlas (Hero, Portrait, Skill, Budui, Equip, BattlePerk), one per table-named sprite.
static class IconAtlas
{
    /// The painters draw in a box of this many pixels.
    const int IconSize = 128;

    public static List<AtlasSprite> Sprites(TableSet tables, string atlas, string content)
    {
        var sprites = new List<AtlasSprite>();
        var requests = IconSources.Requests(tables, atlas);
        var creeps = requests.Any(r => r.Source.Kind == IconKind.Creep) ? Creeps(content) : null;
        var basicSkills = requests.Where(r => r.Source.Kind == IconKind.Skill).Select(r => r.Subject.Name)
            .Where(n => n != null && n.StartsWith(SkillGlyph.BasicPrefix, StringComparison.Ordinal)).Distinct().ToList();
        foreach (var req in requests)
        {
            var s = req.Subject;
            Action<SkiaSharp.SKCanvas> paint = req.Source.Kind switch
            {
                IconKind.Portrait => c => PortraitPainter.Paint(c, s, req.Suffix),
                IconKind.Skill => c => SkillPainter.Paint(c, s, SkillGlyph.Of(s.Name, basicSkills)),
                IconKind.Creep => CreepEmblem(s, creeps),
                IconKind.Equip => c => EquipPainter.Paint(c, s),
                IconKind.Perk => c => PerkPainter.Paint(c, s, false),
                IconKind.Ability => c => PerkPainter.Paint(c, s, true),
                _ => throw new InvalidOperationException($"No painter for {req.Source.Kind} in atlas {atlas}"),
            };
            sprites.Add(new AtlasSprite(s.Sprite, IconSize, IconSize, paint).Bits(5));
        }
        return sprites;
    }

    /// Creep templates by id; of two sharing an id (a fault the game warns of) the first is drawn.
    static Dictionary<int, CreepRecord> Creeps(string content)
    {
        var byId = new Dictionary<int, CreepRecord>();
        foreach (var creep in CreepRecord.ReadAll(content)) byId.TryAdd(creep.Id, creep);
        return byId;
    }

    /// A Monster row's emblem shows the battle figure of the creep template with its id; a row without one is
    /// drawn from its own name and move type (2 flies).
    static Action<SkiaSharp.SKCanvas> CreepEmblem(IconSubject s, Dictionary<int, CreepRecord> creeps)
    {
        if (!creeps.TryGetValue(s.Id, out var creep))
        {
            Console.WriteLine($"  monster {s.Id} {s.Name}: no creep template, its emblem is drawn from the row");
            creep = new CreepRecord(s.Id, s.Name, s.Kind == 2, false, 0, 0);
        }
        return c => CreepPainter.Paint(c, s, creep);
    }
}
