/*
 * Renders the art and sound content of a game from code and writes it under the content folder of
 * the given repo root. Main checks the arguments, then runs Art, Sound or both; neither depends on
 * the other's output. Each collects address and file pairs while it writes its assets, and
 * WriteManifest turns that list into a JSON object at the end. A run that throws midway therefore
 * leaves that half's earlier manifest in place.
 */
using System.Text;

namespace ArtGen;

/// Generates the game's atlases and sounds into content/. Usage: ArtGen <repo root> [all|art|sound]
static class Program
{
    /// Atlas addresses: the names of the atlas kinds the game loads.
    static readonly string[] Atlases = { "Common", "Hero", "Portrait", "Skill", "Budui", "Equip", "BattlePerk", "Towers", "Creeps" };

    static int Main(string[] args)
    {
        // args[1] is examined only when there are two arguments, and the match is case sensitive:
        // "art" passes, "Art" prints the usage and returns 2.
        if (args.Length < 1 || args.Length > 2 || (args.Length == 2 && args[1] is not ("all" or "art" or "sound")))
        {
            Console.Error.WriteLine("usage: ArtGen <repo root> [all|art|sound]");
            return 2;
        }
        string content = Path.Combine(Path.GetFullPath(args[0]), "content");
        // The manifest is not read here; its presence shows that the argument really is the repo
        // root, before anything is written.
        if (!File.Exists(Path.Combine(content, "manifest.json")))
        {
            Console.Error.WriteLine("No content/manifest.json under " + args[0]);
            return 2;
        }
        string what = args.Length == 2 ? args[1] : "all";
        if (what is "all" or "art") Art(content);
        if (what is "all" or "sound") Sound(content);
        return 0;
    }

    static void Art(string content)
    {
        // The font comes first because painters such as SkillPainter draw characters through
        // Glyphs while the sprites are made.
        Glyphs.Load(Path.Combine(content, "fonts", "DroidSansFallbackFull.ttf"));
        var tables = new TableSet(content);
        string folder = Path.Combine(content, "atlases");
        var manifest = new List<(string, string)>();
        foreach (var name in Atlases)
        {
            // The last arm takes the other six names and passes the name on, so a new entry in
            // Atlases goes to IconAtlas unless it gets its own arm.
            var sprites = name switch
            {
                "Common" => CommonAtlas.Sprites(tables),
                "Towers" => TowerIcons.Sprites(),
                "Creeps" => CreepFigures.Sprites(content),
                _ => IconAtlas.Sprites(tables, name, content),
            };
            var (w, h) = AtlasWriter.Write(folder, name, sprites);
            Console.WriteLine($"atlas {name}: {sprites.Count} sprites, {w}x{h}");
            // Atlases share their names with tables ("Hero"): the kind prefix keeps the two apart.
            manifest.Add(("SpriteAtlas:" + name, "atlases/" + name + ".json"));
        }
        WriteManifest(Path.Combine(content, "manifest.atlases.json"), manifest);
        BattleTextures.WriteAll(content);
    }

    static void Sound(string content)
    {
        string folder = Path.Combine(content, "sounds");
        Directory.CreateDirectory(folder);
        var manifest = new List<(string, string)>();
        // Both pieces are rendered while this array is built, before the first file is written.
        foreach (var (address, file, samples) in new[]
                 {
                     ("mainBgm", "mainBgm.wav", MainTheme.Render()),
                     ("Reward_09", "Reward_09.wav", Jingles.Reward()),
                 })
        {
            WavWriter.Write(Path.Combine(folder, file), samples, Synth.Rate);
            Console.WriteLine($"sound {address}: {samples.Length / (double)Synth.Rate:0.00} s");
            manifest.Add((address, "sounds/" + file));
        }
        // These clips bring their own sample rate, which must go to both the file and the printed
        // length.
        foreach (var (address, samples, rate) in BattleAudio.All())
        {
            WavWriter.Write(Path.Combine(folder, address + ".wav"), samples, rate);
            Console.WriteLine($"sound {address}: {samples.Length / (double)rate:0.00} s");
            manifest.Add((address, "sounds/" + address + ".wav"));
        }
        int effects = 0;
        foreach (var (address, samples) in BattleEffects.All())
        {
            WavWriter.Write(Path.Combine(folder, address + ".wav"), samples, Synth.Rate);
            manifest.Add((address, "sounds/" + address + ".wav"));
            effects++;
        }
        Console.WriteLine($"sound: {effects} battle effects");
        WavWriter.Write(Path.Combine(folder, "yisell.wav"), HallVoices.Yisell(), Synth.Rate);
        manifest.Add(("yisell", "sounds/yisell.wav"));
        // Each hero's call, under the hero's icon name.
        var heroes = new TableSet(content).Get("Hero") ?? new List<TableRow>();
        // Rows without an icon are dropped and shared icons give one file; ordinal order keeps the
        // manifest the same under any culture.
        foreach (var icon in heroes.Select(h => h.Text("Icon")).Where(i => !string.IsNullOrEmpty(i)).Distinct().Order(StringComparer.Ordinal))
        {
            WavWriter.Write(Path.Combine(folder, "voice_" + icon + ".wav"), HallVoices.Hero(icon), HallVoices.VoiceRate);
            manifest.Add(("AudioClip:" + icon, "sounds/voice_" + icon + ".wav"));
        }
        Console.WriteLine($"sound: yisell and {heroes.Count} hero calls");
        WriteManifest(Path.Combine(content, "manifest.sounds.json"), manifest);
    }

    /// <summary>
    /// Addresses and files go in unescaped and in list order, so they must hold no quote or
    /// backslash. An empty list gives an empty object.
    /// </summary>
    static void WriteManifest(string path, List<(string address, string file)> entries)
    {
        var sb = new StringBuilder("{\n");
        // JSON allows no trailing comma: with three entries, the first two end in a comma and the
        // third in a bare newline.
        for (int i = 0; i < entries.Count; i++)
            sb.Append("  \"").Append(entries[i].address).Append("\": \"").Append(entries[i].file).Append('"').Append(i + 1 < entries.Count ? ",\n" : "\n");
        sb.Append("}\n");
        File.WriteAllText(path, sb.ToString());
    }
}
