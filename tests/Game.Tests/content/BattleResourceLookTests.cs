using System.Text.Json;

namespace Game.Tests;

/// The battle's two resources are named and pictured alike wherever the player meets them: the resource
/// database, the top bar, the build bar, the tower panel, the economy targets and the perk and ability texts.
/// The battle's gold is copper coins, so neither its name nor its picture may be the hall's gold.
public class BattleResourceLookTests
{
    static readonly string Root = CommittedContent.Root;

    static JsonElement Load(string rel) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, rel))).RootElement;

    static readonly JsonElement[] Kinds = Load("db/RscDB.json").GetProperty("rscList").EnumerateArray().ToArray();

    static string Icon(int kind) => "Common/" + Kinds[kind].GetProperty("icon").GetString();

    [Fact]
    public void The_resources_are_copper_coins_and_spirit_stone()
        => Assert.Equal(new[] { "铜币", "灵石" }, Kinds.Select(k => k.GetProperty("name").GetString()));

    /// Every image of the battle scene with its path from the root, for the slots that show a resource.
    static IEnumerable<(string path, string sprite, JsonElement parent)> Images(JsonElement node, string path, JsonElement parent)
    {
        path += "/" + node.GetProperty("name").GetString();
        if (node.TryGetProperty("components", out var comps))
            foreach (var c in comps.EnumerateArray())
                if (c.GetProperty("type").GetString() == "Image" && c.TryGetProperty("sprite", out var s))
                    yield return (path, s.GetString(), parent);
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                foreach (var i in Images(child, path, node)) yield return i;
    }

    static bool HasChild(JsonElement node, string name)
        => node.TryGetProperty("children", out var ch) && ch.EnumerateArray().Any(c => c.GetProperty("name").GetString() == name);

    [Fact]
    public void Every_resource_slot_of_the_battle_shows_its_kinds_icon()
    {
        var scene = Load("scenes/GameBattle.json");
        var slots = new List<(string path, string sprite, int kind)>();
        foreach (var (path, sprite, parent) in Images(scene, "", default))
        {
            int kind = path switch
            {
                _ when path.EndsWith("/ImageMoney") || path.EndsWith("/TopBar/Rsc0/Image") || path.EndsWith("/TimeDown/Gold/Icon") => 0,
                _ when path.EndsWith("/ImageStone") || path.EndsWith("/TimeDown/Stone/Icon") => 1,
                // A cost button's second cost: the spirit stone beside the coins.
                _ when path.EndsWith("/rsc2") && HasChild(parent, "ImageMoney") => 1,
                _ => -1,
            };
            if (kind >= 0) slots.Add((path, sprite, kind));
        }
        Assert.Contains(slots, s => s.path.EndsWith("/TopBar/Rsc0/Image"));
        Assert.Contains(slots, s => s.path.Contains("/TowerPanel/") && s.kind == 1);
        Assert.Contains(slots, s => s.path.Contains("/BuildBar/") && s.kind == 0);
        Assert.Empty(slots.Where(s => s.sprite != Icon(s.kind)).Select(s => $"{s.path} shows {s.sprite}"));
    }

    [Fact]
    public void The_coins_are_not_pictured_as_the_halls_gold()
    {
        var sprites = Load("atlases/Common.json").GetProperty("sprites");
        string Rect(string name) => sprites.GetProperty(name).GetProperty("rect").GetRawText();
        var hallGold = ContentTables.Shared.ById("ItemData", "ID")[1001];
        Assert.NotEqual(Rect(ContentTables.S(hallGold, "Icon")), Rect(Kinds[0].GetProperty("icon").GetString()));
    }

    [Theory]
    [InlineData("BattlePerk")]
    [InlineData("BattleAbility")]
    public void Battle_texts_name_the_resources_as_the_battle_does(string table)
    {
        var hallGold = ContentTables.S(ContentTables.Shared.ById("ItemData", "ID")[1001], "Name");
        var details = ContentTables.Shared[table].Select(r => ContentTables.S(r, "Detail")).ToList();
        Assert.DoesNotContain(details, d => d.Contains(hallGold));
        // Some do name the battle's gold, so the check above reads real texts.
        Assert.Contains(details, d => d.Contains(Kinds[0].GetProperty("name").GetString()));
    }
}
