using SkiaSharp;

namespace ArtGen;

/// What a creep's figure is drawn with beyond its form: colours from its data and name, and the marks its
/// record gives (heavy armour plates, a spirit aura, a boss's crown), plus the name's counts and tools.
sealed class FigureLook
{
    public CreepForm Form { get; }
    public FigureColours Colours { get; }
    public bool Armoured { get; }
    public bool Spirit { get; }
    public bool Boss { get; }
    public bool Flying { get; }
    /// 九 in the name: nine tails, many heads.
    public bool Many { get; }
    /// 法 in the name: a caster with a staff; 兵 a soldier with a blade and shield.
    public bool Staff { get; }
    public bool Blade { get; }
    /// Fire (火, 焰) or thunder (雷) in the name: flames or sparks about the figure.
    public bool Fire { get; }
    public bool Thunder { get; }

    public FigureLook(CreepRecord r)
    {
        string n = r.Name ?? "";
        Form = CreepForms.Of(n, out _);
        Boss = r.Boss;
        Flying = r.Flying;
        // Stone is its own armour; plates would hide what it is made of.
        Armoured = r.Armour == CreepRecord.HeavyArmour && !Boss && Form is not (CreepForm.Boulder or CreepForm.Golem);
        Spirit = r.Spirit > 0;
        Many = n.Contains('九');
        Staff = n.Contains('法');
        Blade = n.Contains('兵');
        Fire = n.Contains('火') || n.Contains('焰');
        Thunder = n.Contains('雷');
        Colours = ColoursOf(Form, n);
    }

    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// Each creature's own colours, then what its name says it is made of or burns with.
    static FigureColours ColoursOf(CreepForm form, string name)
    {
        var k = form switch
        {
            CreepForm.Imp => new FigureColours(C(0x6a9a3a), C(0x5a3a22), C(0xffd040)),
            CreepForm.Rat => new FigureColours(C(0x8a7a6a), C(0xe8b0b0), C(0xff4030)),
            CreepForm.Bat => new FigureColours(C(0x5a4070), C(0x8a6a9a), C(0xffe040)),
            CreepForm.Boulder => new FigureColours(C(0x8a8478), C(0x5a7a3a), C(0x70e0ff)),
            CreepForm.Fox => new FigureColours(C(0xe07a2a), C(0xf8f0e0), C(0x60e8ff)),
            CreepForm.Snake => new FigureColours(C(0x4a9a3a), C(0xe0d070), C(0xffe030)),
            CreepForm.Crow => new FigureColours(C(0x2a2a36), C(0x4a4a5a), C(0xff3020)),
            CreepForm.Tree => new FigureColours(C(0x7a5430), C(0x4a9a32), C(0xd8ff50)),
            CreepForm.Skeleton => new FigureColours(C(0xe8e0c8), C(0x5a6a7a), C(0x70ff70)),
            CreepForm.Wisp => new FigureColours(C(0x40c8d0), C(0xd0fff8), C(0xffffff)),
            CreepForm.Wolf => new FigureColours(C(0x7a8088), C(0xd8d8d0), C(0xffd020)),
            CreepForm.Bear => new FigureColours(C(0x7a4e2a), C(0xc89a68), C(0xff5020)),
            CreepForm.Bull => new FigureColours(C(0x7a3a2a), C(0xe0c8a0), C(0xff3020)),
            CreepForm.Eagle => new FigureColours(C(0x7a5230), C(0xf4f0e8), C(0xffd020)),
            CreepForm.Dragon => new FigureColours(C(0x2a8a8a), C(0xe8c050), C(0xffe040)),
            CreepForm.Yaksha => new FigureColours(C(0x3a68b0), C(0xc83020), C(0xfff040)),
            CreepForm.Golem => new FigureColours(C(0x7a7470), C(0xff8a20), C(0xffb030)),
            CreepForm.Warlord => new FigureColours(C(0x8a2a22), C(0x3a3a44), C(0xff4020)),
            CreepForm.Worm => new FigureColours(C(0x6a3a7a), C(0xc0d050), C(0xff5030)),
            _ => new FigureColours(C(0xa82828), C(0x2a1a2a), C(0xffd040)),
        };
        if (name.Contains('白') || name.Contains('骨')) k = k with { Main = C(0xf0ece0) };
        if (name.Contains('黑')) k = k with { Main = C(0x34302e), Second = C(0xe8e0d0) };
        if (name.Contains('金')) k = k with { Main = C(0xe0a830), Second = C(0xfff0b0) };
        if (name.Contains('雷')) k = k with { Main = C(0x3c4ea8), Second = C(0xfff27a), Eye = C(0xfff8a0) };
        if (name.Contains('鬼')) k = k with { Main = C(0x48d8b8), Second = C(0xe0fff0) };
        if ((name.Contains('火') || name.Contains('焰')) && form != CreepForm.Wisp) k = k with { Main = C(0xd8501c), Second = C(0xffc83a), Eye = C(0xfff080) };
        if (name.Contains('魔') && form != CreepForm.Demon) k = k with { Eye = C(0xff2a2a) };
        return k;
    }

    /// An iron plate over the shoulders, for heavily armoured creeps.
    public void Plate(SKCanvas c, SKRect torso)
    {
        if (!Armoured) return;
        using var body = Shapes.Oval(torso.Left, torso.Top, torso.Right, torso.Bottom);
        // A pauldron over the fore part, so the creature's own hide still shows behind it.
        using var cut = Shapes.Rect(torso.Left + torso.Width * 0.45f, torso.Top - 2, torso.Right, torso.Top + torso.Height * 0.5f);
        using var plate = body.Op(cut, SKPathOp.Intersect);
        if (plate == null) return;
        FigureKit.Part(c, plate, Palette.Steel, 2.5f);
        using var rivet = Brush.Fill(Palette.Dark(Palette.Steel, 0.5f));
        float y = torso.Top + torso.Height * 0.4f;
        for (int i = 1; i <= 2; i++) c.DrawCircle(torso.Left + torso.Width * (0.45f + 0.55f * i / 3), y, 1.6f, rivet);
    }

    /// A glow behind the whole figure for creeps with spirit power; drawn last, it goes under what is there.
    public void Aura(SKCanvas c)
    {
        if (!Spirit) return;
        using var glow = Brush.Blurred(new SKColor(0xb0, 0x70, 0xff, 110), 9);
        glow.BlendMode = SKBlendMode.DstOver;
        c.DrawOval(64, Flying ? 64 : 72, 54, 50, glow);
    }

    /// A boss's golden crown on its head.
    public void Crown(SKCanvas c, SKPoint head, float r)
    {
        if (!Boss) return;
        float w = Math.Max(r * 1.1f, 11), h = w * 0.75f, x = head.X, y = head.Y - r * 0.75f;
        using var p = Shapes.Polygon(x - w, y, x - w * 1.1f, y - h, x - w * 0.5f, y - h * 0.45f, x, y - h * 1.2f, x + w * 0.5f, y - h * 0.45f, x + w * 1.1f, y - h, x + w, y);
        using (var f = Brush.GoldFill(y - h * 1.2f, y)) c.DrawPath(p, f);
        using (var s = Brush.Stroke(FigureKit.Ink, 2)) c.DrawPath(p, s);
        Ornament.JadeGem(c, x, y - h * 0.35f, Math.Max(2.5f, w * 0.2f), Palette.Vermilion);
    }
}
