namespace ArtGen;

/// The interface kit: every sprite of the Common atlas, plus the table-named resource icons and shop boxes.
static class CommonAtlas
{
    public static List<AtlasSprite> Sprites(TableSet tables)
    {
        var sprites = new List<AtlasSprite>();
        sprites.AddRange(UiPanels.All());
        sprites.AddRange(UiControls.All());
        sprites.AddRange(UiFrames.All());
        sprites.AddRange(UiResourceIcons.All());
        sprites.AddRange(UiMarks.All());
        sprites.AddRange(UiEmblems.All());
        sprites.AddRange(UiBackdrops.All());

        var names = new HashSet<string>(sprites.SelectMany(s => s.Aliases.Prepend(s.Name)), StringComparer.Ordinal);
        foreach (var req in IconSources.Requests(tables, "Common"))
        {
            switch (req.Source.Kind)
            {
                case IconKind.Resource:
                    // The item table names the resource icons; those names point at the kit's pictures.
                    string target = UiResourceIcons.ItemIcons.First(r => r.itemId == req.Subject.Id).sprite;
                    if (names.Add(req.Subject.Sprite)) sprites.First(s => s.Name == target).Alias(req.Subject.Sprite);
                    break;
                case IconKind.Chest:
                    foreach (var chest in UiChests.For(req.Subject.Id))
                        if (names.Add(chest.Name)) sprites.Add(chest);
                    break;
            }
        }
        return sprites;
    }
}
