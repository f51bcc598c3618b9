namespace ArtGen;

/// The interface kit: every sprite of the Common atlas, plus the table-named resource icons and shop boxes.
static class CommonAtlas
{
    public static List<SpriteSpec> Specs(TableSet tables)
    {
        var specs = new List<SpriteSpec>();
        specs.AddRange(UiPanels.All());
        specs.AddRange(UiControls.All());
        specs.AddRange(UiFrames.All());
        specs.AddRange(UiResourceIcons.All());
        specs.AddRange(UiMarks.All());
        specs.AddRange(UiEmblems.All());
        specs.AddRange(UiBackdrops.All());

        var names = new HashSet<string>(specs.SelectMany(s => s.Aliases.Prepend(s.Name)), StringComparer.Ordinal);
        foreach (var req in IconSources.Requests(tables, "Common"))
        {
            switch (req.Source.Kind)
            {
                case IconKind.Resource:
                    // The item table names the resource icons; those names point at the kit's pictures.
                    string target = UiResourceIcons.ItemIcons.First(r => r.itemId == req.Subject.Id).sprite;
                    if (names.Add(req.Subject.Sprite)) specs.First(s => s.Name == target).Alias(req.Subject.Sprite);
                    break;
                case IconKind.Chest:
                    foreach (var chest in UiChests.For(req.Subject.Id))
                        if (names.Add(chest.Name)) specs.Add(chest);
                    break;
            }
        }
        return specs;
    }
}
