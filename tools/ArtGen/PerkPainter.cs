/*
 * Paints one badge on a 128-pixel canvas, working only from the sprite name and the ability flag.
 * ThemeOf turns the name into a symbol and a base colour, trying the exact key first, then the
 * word list, then the hash. Paint shifts that colour a little with a generator seeded by the name,
 * then layers shadow, gold rim, clipped background, emblem and rim ornaments from back to front.
 * Each layer covers part of the one before, so the order of the drawing calls shapes the result.
 */
using SkiaSharp;

namespace ArtGen;

/// Battle perk cards (hexagonal badges) and battle abilities (round badges): the symbol follows words in the
/// sprite name where it has any, otherwise the name's hash; the colour follows the symbol.
static class PerkPainter
{
    /// <summary>
    /// The shapes below use literal coordinates around the centre (64, 64), so changing this alone
    /// does not rescale the badge.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Order matters: ThemeOf returns the first row with a matching word, so "tower_ice" gives the
    /// snowflake, whose row precedes the pagoda's. Words must be lower-case a to z, because the
    /// sprite name is lowered and split on everything else. The hash picks by row count, so adding
    /// or removing a row can change the badges of names that match nothing.
    /// </summary>
    static readonly (string[] words, Symbol symbol, SKColor color)[] Themes =
    {
        (new[] { "atk", "attack", "damage", "dmg", "gong" }, Symbol.Sword, new SKColor(0xc0, 0x3a, 0x2c)),
        (new[] { "hp", "life", "heal", "xue", "health" }, Symbol.Heart, new SKColor(0xd0, 0x3a, 0x5a)),
        (new[] { "def", "armor", "armour", "shield", "fang" }, Symbol.Shield, new SKColor(0x4a, 0x6a, 0x9a)),
        (new[] { "speed", "spd", "haste", "su" }, Symbol.Wing, new SKColor(0x2a, 0x9a, 0xa0)),
        (new[] { "gold", "money", "rsc", "coin", "jin" }, Symbol.Coin, new SKColor(0xc8, 0x96, 0x2a)),
        (new[] { "lingshi", "stone", "crystal" }, Symbol.Crystal, new SKColor(0x3a, 0x7a, 0xd0)),
        (new[] { "cd", "cool", "time" }, Symbol.Hourglass, new SKColor(0x6a, 0x5a, 0xb8)),
        (new[] { "range", "far", "yuan" }, Symbol.Target, new SKColor(0x3a, 0x8a, 0x5a)),
        (new[] { "fire", "huo", "burn" }, Symbol.Flame, new SKColor(0xe0, 0x6a, 0x20)),
        (new[] { "ice", "bing", "frost", "slow" }, Symbol.Snowflake, new SKColor(0x4a, 0xa8, 0xe0)),
        (new[] { "poison", "du", "toxic" }, Symbol.Drop, new SKColor(0x5a, 0xa0, 0x2a)),
        (new[] { "thunder", "lei", "light", "stun" }, Symbol.Lightning, new SKColor(0x8a, 0x6a, 0xe0)),
        (new[] { "crit", "bao" }, Symbol.Star, new SKColor(0xe0, 0xa0, 0x20)),
        (new[] { "summon", "zhao" }, Symbol.Banner, new SKColor(0x7a, 0x4a, 0xb8)),
        (new[] { "tower", "build" }, Symbol.Pagoda, new SKColor(0x5a, 0x70, 0x6a)),
        (new[] { "hero", "king", "wang" }, Symbol.Crown, new SKColor(0xb8, 0x8a, 0x2a)),
        (new[] { "eye", "see", "vision" }, Symbol.Eye, new SKColor(0x2a, 0x7a, 0x9a)),
        (new[] { "arrow", "bow", "shot" }, Symbol.Bow, new SKColor(0x6a, 0x8a, 0x3a)),
        (new[] { "kill", "death", "si" }, Symbol.Skull, new SKColor(0x5a, 0x4a, 0x5a)),
        (new[] { "fist", "melee", "power", "li" }, Symbol.Fist, new SKColor(0xa0, 0x4a, 0x2a)),
        (new[] { "nature", "grow", "mu" }, Symbol.Leaf, new SKColor(0x3a, 0x9a, 0x4a)),
        (new[] { "moon", "night", "yue" }, Symbol.Moon, new SKColor(0x4a, 0x5a, 0xa8)),
        (new[] { "aura", "ring", "halo" }, Symbol.Rings, new SKColor(0xc8, 0xa0, 0x3a)),
        (new[] { "control", "swirl", "kong" }, Symbol.Swirl, new SKColor(0x5a, 0x5a, 0xc8)),
        (new[] { "support", "lotus", "fu" }, Symbol.Lotus, new SKColor(0x2f, 0x9a, 0x78)),
    };

    // The table's icon names are the perks' pinyin keys, which the words above seldom match: each
    // says what its perk does (attack, range, mines, waves), so a card's picture agrees with its text;
    // the copper-coin and spirit-stone gains show the coin and the crystal the top bar shows.
    static readonly Dictionary<string, Symbol> ByKey = new()
    {
        ["duanzao"] = Symbol.Sword, ["duanzao2"] = Symbol.Sword, ["duanzao3"] = Symbol.Sword, ["zhufushu"] = Symbol.Sword,
        ["lianbing"] = Symbol.CrossedSwords, ["texun"] = Symbol.Fist,
        ["jiaoyu"] = Symbol.Book, ["daxue"] = Symbol.Scroll, ["danyaofang"] = Symbol.Lotus,
        ["jianshu"] = Symbol.Target, ["jianshu2"] = Symbol.Eye, ["bufa"] = Symbol.Moon, ["fangyuxue"] = Symbol.Shield,
        ["jingyanchuancheng"] = Symbol.Wing, ["jianzaoxue"] = Symbol.Pagoda,
        ["minsheng"] = Symbol.Pouch, ["ziyuan"] = Symbol.Lantern, ["huanbingzhiji"] = Symbol.Hourglass,
        ["jichujingji"] = Symbol.Plus, ["shangye"] = Symbol.Coin, ["shangye2"] = Symbol.Banner,
        ["caikuang"] = Symbol.Crystal, ["caikuang2"] = Symbol.ArrowUp, ["zhuabu"] = Symbol.Bow,
        ["yixue"] = Symbol.Drop, ["mieyaozhen"] = Symbol.Rings, ["leifa"] = Symbol.Lightning, ["qianzhuang"] = Symbol.Coin,
        ["yunshuye"] = Symbol.Crystal, ["bingfeng"] = Symbol.Snowflake, ["shenyou"] = Symbol.Star,
        ["sunshangshu"] = Symbol.Sword, ["yanzhengshu"] = Symbol.Eye, ["fazhenshu"] = Symbol.Rings, ["huifushu"] = Symbol.Shield,
        ["xunjieshu"] = Symbol.Wing, ["jiansu"] = Symbol.Snowflake, ["zhongjishu"] = Symbol.Fist, ["xianshu"] = Symbol.Lotus,
        ["xinyunshu"] = Symbol.Star, ["baoshangshu"] = Symbol.Skull, ["mantengshu"] = Symbol.Leaf, ["zhihui"] = Symbol.Heart,
        ["zhihuishu"] = Symbol.Book, ["huoshangshu"] = Symbol.Flame, ["shidushu"] = Symbol.Drop, ["qiangmingshu"] = Symbol.Plus,
        ["qizhashu"] = Symbol.Moon, ["leishenshu"] = Symbol.Lightning, ["fangyushu"] = Symbol.Shield,
        ["qianggongsu"] = Symbol.Swirl, ["xiandao"] = Symbol.Crown,
    };

    static (Symbol symbol, SKColor color) ThemeOf(string sprite)
    {
        // An ability's perk card ("ab_" and the ability's key) shows the ability's own picture.
        string key = sprite.StartsWith("ab_", StringComparison.Ordinal) ? sprite[3..] : sprite;
        // Taken over the whole sprite name, "ab_" included. It is worked out up front because it
        // serves twice: as the colour for a known key whose symbol has no row, and as the full
        // fallback at the end.
        var byHash = Themes[(int)(Rng.Hash(sprite) % (ulong)Themes.Length)];
        // The exact key has to be tried before the words: "lianbing" contains "bing" and would
        // otherwise turn into a snowflake instead of crossed swords. The lookup is case-sensitive.
        if (ByKey.TryGetValue(key, out var known))
        {
            // Borrows the colour of the row with the same symbol. Symbols such as Book, Scroll or
            // Plus have no row, so FindIndex gives -1 and the hashed row lends its colour.
            int i = Array.FindIndex(Themes, t => t.symbol == known);
            return (known, i >= 0 ? Themes[i].color : byHash.color);
        }
        // Whole words only, so that a short syllable such as "su" does not match inside "summon".
        var tokens = System.Text.RegularExpressions.Regex.Split(sprite.ToLowerInvariant(), "[^a-z]+").Where(w => w.Length > 0).ToArray();
        // A word of up to three letters must equal a whole token, while one of four or more may
        // also sit inside it: "lightning" matches "light", but "summon" does not match "su".
        foreach (var t in Themes)
            if (t.words.Any(w => tokens.Any(tok => tok == w || (w.Length >= 4 && tok.Contains(w, StringComparison.Ordinal)))))
                return (t.symbol, t.color);
        return (byHash.symbol, byHash.color);
    }

    public static void Paint(SKCanvas c, IconSubject s, bool ability)
    {
        var (symbol, baseColor) = ThemeOf(s.Sprite);
        // Seeded by the sprite name, so the order of the draws is part of the picture: the hue
        // comes first, then one draw per ray. A new draw in between would shift those after it.
        var rng = Rng.For(s.Sprite);
        // One fifth of a random hue is mixed in, so badges that share a theme can still differ in
        // shade.
        var col = Palette.Mix(baseColor, Palette.Hue(rng.Range(0, 360), 0.6f, 0.7f), 0.2f);
        // The gap between outer and inner becomes the gold rim, 9 pixels wide on the round badge.
        // The -90 start angle must match that of the rivets, which sit on the hexagon's corners.
        using var outer = ability ? Shapes.Circle(64, 64, 60) : Shapes.RegularPolygon(64, 64, 62, 6, -90);
        using var inner = ability ? Shapes.Circle(64, 64, 51) : Shapes.RegularPolygon(64, 64, 52, 6, -90);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 3)) { c.Save(); c.Translate(0, 2); c.DrawPath(outer, shadow); c.Restore(); }
        // Drawn before the gold, which then hides the inner half of the stroke and leaves about 2
        // pixels of dark outline outside.
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 4)) c.DrawPath(outer, dark);
        using (var gold = Brush.GoldFill(2, 126)) c.DrawPath(outer, gold);
        using (var edge = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 2.5f)) c.DrawPath(inner, edge);
        c.Save();
        // Holds the background and the rays inside the inner shape. Without the clip they would
        // paint over the gold rim, since the rectangle covers the whole canvas.
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        using (var bg = Brush.Radial(58, 50, 80, Palette.Light(col, 0.35f), col, Palette.Dark(col, 0.75f))) c.DrawRect(0, 0, Size, Size, bg);
        using (var rays = Brush.Stroke(Palette.Light(col, 0.5f).WithAlpha(60), 6))
            for (int i = 0; i < 8; i++)
            {
                // Each ray starts from its own 45-degree sector and is shifted within it, so the
                // eight stay spread around the circle. Their length of 80 passes the inner edge,
                // where the clip cuts them off.
                float a = (i * 45 + rng.Range(0, 45)) * MathF.PI / 180;
                c.DrawLine(64, 64, 64 + 80 * MathF.Cos(a), 64 + 80 * MathF.Sin(a), rays);
            }
        c.Restore();
        // Drawn after Restore, so the emblem is no longer clipped; its 68-pixel box is centred on
        // (64, 64).
        Emblem.Draw(c, symbol, new SKRect(30, 30, 98, 98), Palette.White, Palette.Light(col, 0.45f), Palette.Dark(col, 0.85f), 3);
        if (ability)
            for (int i = 0; i < 4; i++)
            {
                // Places the gems on the diagonals, at radius 56 in the middle of the rim; the
                // first lands near (103.6, 103.6).
                float a = (45 + i * 90) * MathF.PI / 180;
                Ornament.JadeGem(c, 64 + 56 * MathF.Cos(a), 64 + 56 * MathF.Sin(a), 3.5f, Palette.Jade);
            }
        else
            for (int i = 0; i < 6; i++)
            {
                // Steps through the hexagon's corners from the top; radius 57 is halfway between
                // 52 and 62, so the first rivet sits at (64, 7).
                float a = (-90 + i * 60) * MathF.PI / 180;
                using var rivet = Brush.Fill(Palette.GoldLight);
                c.DrawCircle(64 + 57 * MathF.Cos(a), 64 + 57 * MathF.Sin(a), 2.2f, rivet);
            }
    }
}
