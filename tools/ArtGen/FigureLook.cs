using SkiaSharp;
using static ArtGen.FigureKit;

namespace ArtGen;

/// What a creep's figure is drawn with beyond its form: colours from its data and name, and the marks its
/// record gives (heavy armour plates, a spirit aura, a boss's crown), plus the name's counts and tools.
sealed class FigureLook
{
    public CreepForm Form { get; }
    /// False when the name names no creature and the imp stands in.
    public bool Named { get; }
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
        Form = CreepForms.Of(n, out bool named);
        Named = named;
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

    /// Each creature's own colours, then what its name says it is made of or burns with.
    static FigureColours ColoursOf(CreepForm form, string name)
    {
        var k = form switch
        {
            CreepForm.Imp => new FigureColours(Rgb(0x6a9a3a), Rgb(0x5a3a22), Rgb(0xffd040)),
            CreepForm.Rat => new FigureColours(Rgb(0x8a7a6a), Rgb(0xe8b0b0), Rgb(0xff4030)),
            CreepForm.Bat => new FigureColours(Rgb(0x5a4070), Rgb(0x8a6a9a), Rgb(0xffe040)),
            CreepForm.Boulder => new FigureColours(Rgb(0x8a8478), Rgb(0x5a7a3a), Rgb(0x70e0ff)),
            CreepForm.Fox => new FigureColours(Rgb(0xe07a2a), Rgb(0xf8f0e0), Rgb(0x60e8ff)),
            CreepForm.Snake => new FigureColours(Rgb(0x4a9a3a), Rgb(0xe0d070), Rgb(0xffe030)),
            CreepForm.Crow => new FigureColours(Rgb(0x2a2a36), Rgb(0x4a4a5a), Rgb(0xff3020)),
            CreepForm.Tree => new FigureColours(Rgb(0x7a5430), Rgb(0x4a9a32), Rgb(0xd8ff50)),
            CreepForm.Skeleton => new FigureColours(Rgb(0xe8e0c8), Rgb(0x5a6a7a), Rgb(0x70ff70)),
            CreepForm.Wisp => new FigureColours(Rgb(0x40c8d0), Rgb(0xd0fff8), Rgb(0xffffff)),
            CreepForm.Wolf => new FigureColours(Rgb(0x7a8088), Rgb(0xd8d8d0), Rgb(0xffd020)),
            CreepForm.Bear => new FigureColours(Rgb(0x7a4e2a), Rgb(0xc89a68), Rgb(0xff5020)),
            CreepForm.Bull => new FigureColours(Rgb(0x7a3a2a), Rgb(0xe0c8a0), Rgb(0xff3020)),
            CreepForm.Eagle => new FigureColours(Rgb(0x7a5230), Rgb(0xf4f0e8), Rgb(0xffd020)),
            CreepForm.Dragon => new FigureColours(Rgb(0x2a8a8a), Rgb(0xe8c050), Rgb(0xffe040)),
            CreepForm.Yaksha => new FigureColours(Rgb(0x3a68b0), Rgb(0xc83020), Rgb(0xfff040)),
            CreepForm.Golem => new FigureColours(Rgb(0x7a7470), Rgb(0xff8a20), Rgb(0xffb030)),
            CreepForm.Warlord => new FigureColours(Rgb(0x8a2a22), Rgb(0x3a3a44), Rgb(0xff4020)),
            CreepForm.Worm => new FigureColours(Rgb(0x6a3a7a), Rgb(0xc0d050), Rgb(0xff5030)),
            _ => new FigureColours(Rgb(0xa82828), Rgb(0x2a1a2a), Rgb(0xffd040)),
        };
        if (name.Contains('白') || name.Contains('骨')) k = k with { Main = Rgb(0xf0ece0) };
        if (name.Contains('黑')) k = k with { Main = Rgb(0x34302e), Second = Rgb(0xe8e0d0) };
        if (name.Contains('金')) k = k with { Main = Rgb(0xe0a830), Second = Rgb(0xfff0b0) };
        if (name.Contains('雷')) k = k with { Main = Rgb(0x3c4ea8), Second = Rgb(0xfff27a), Eye = Rgb(0xfff8a0) };
        if (name.Contains('鬼')) k = k with { Main = Rgb(0x48d8b8), Second = Rgb(0xe0fff0) };
        if ((name.Contains('火') || name.Contains('焰')) && form != CreepForm.Wisp) k = k with { Main = Rgb(0xd8501c), Second = Rgb(0xffc83a), Eye = Rgb(0xfff080) };
        if (name.Contains('魔') && form != CreepForm.Demon) k = k with { Eye = Rgb(0xff2a2a) };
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
        Part(c, plate, Palette.Steel, 2.5f);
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
        using (var s = Brush.Stroke(Ink, 2)) c.DrawPath(p, s);
        Ornament.JadeGem(c, x, y - h * 0.35f, Math.Max(2.5f, w * 0.2f), Palette.Vermilion);
    }
}
