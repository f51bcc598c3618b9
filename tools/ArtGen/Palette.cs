/*
 * Supplies the fixed colours and the colour arithmetic that the painters share. Light and Dark
 * both go through Mix, blending toward white or black while keeping the input's alpha, and Hue
 * builds a colour from an angle and two fractions. Quality has arms for 1 to 5, so 6 and every
 * other number, zero included, get the same red.
 */
using SkiaSharp;

namespace ArtGen;

/// The colours of the ink-and-jade look, shared by every atlas.
static class Palette
{
    public static readonly SKColor InkDeep = new(0x0c, 0x10, 0x12);
    public static readonly SKColor Ink = new(0x17, 0x1e, 0x21);
    public static readonly SKColor Jade = new(0x2f, 0x9a, 0x78);
    public static readonly SKColor JadeLight = new(0x8a, 0xe0, 0xbd);
    public static readonly SKColor JadeDark = new(0x15, 0x4d, 0x3c);
    public static readonly SKColor Gold = new(0xd8, 0xab, 0x4f);
    public static readonly SKColor GoldLight = new(0xfb, 0xe8, 0xa8);
    public static readonly SKColor GoldDark = new(0x74, 0x50, 0x18);
    public static readonly SKColor Paper = new(0xef, 0xe5, 0xcb);
    public static readonly SKColor PaperDark = new(0xcc, 0xb7, 0x8a);
    public static readonly SKColor Umber = new(0x55, 0x3e, 0x22);
    public static readonly SKColor Vermilion = new(0xc4, 0x3a, 0x2c);
    public static readonly SKColor VermilionLight = new(0xee, 0x6c, 0x55);
    public static readonly SKColor VermilionDark = new(0x62, 0x16, 0x11);
    public static readonly SKColor Indigo = new(0x35, 0x64, 0xa8);
    public static readonly SKColor Violet = new(0x7e, 0x4a, 0xb8);
    public static readonly SKColor Steel = new(0xb8, 0xc2, 0xc8);
    public static readonly SKColor Skin = new(0xf0, 0xd2, 0xb0);
    public static readonly SKColor White = new(0xff, 0xff, 0xff);

    /// Quality colours: equipment and skills 1 to 6 (次品, 普通, 精良, 稀有, 传说, 神级); heroes use 3 to 5.
    public static SKColor Quality(int q) => q switch
    {
        1 => new SKColor(0x9a, 0x9a, 0x96),
        2 => new SKColor(0x5f, 0xb3, 0x4e),
        3 => new SKColor(0x3c, 0x8d, 0xe2),
        4 => new SKColor(0xa6, 0x5a, 0xdb),
        5 => new SKColor(0xf2, 0xa2, 0x2e),
        _ => new SKColor(0xe5, 0x3e, 0x38),
    };

    /// <summary>
    /// Blends the four channels linearly and drops the fraction: t 0 gives a, t 1 gives b. Nothing
    /// clamps t, so it must stay within 0 to 1. Dark(Jade, 0.55f) takes red from 47 to 21.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t) => Mix(c, White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>
    /// The double modulo brings negative and large angles into one turn, so -30 becomes 330.
    /// Saturation and value come in as 0 to 1 and are scaled to the 0 to 100 that FromHsv takes.
    /// </summary>
    public static SKColor Hue(float hueDegrees, float saturation, float value)
        => SKColor.FromHsv(((hueDegrees % 360) + 360) % 360, saturation * 100, value * 100);
}
