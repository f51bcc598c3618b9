namespace Game.Data.Tables;

/// The bonus range of one equipment stat: a base per band of ten equipment levels.
public sealed class EquipRand
{
    public int ID;
    public int Lv1;
    public int Lv2;
    public int Lv3;
    public int Lv4;
    public int Lv5;
    public int Lv6;
    public int Lv7;
    public int Lv8;
    public int Lv9;
    public int Lv10;
    public int Lv11;
    public int PowerFactor;

    /// The base of a band (level / 10): 0 reads Lv1, 10 reads Lv11; bands outside are clamped.
    public int BaseOfBand(int band) => Math.Clamp(band, 0, 10) switch
    {
        0 => Lv1, 1 => Lv2, 2 => Lv3, 3 => Lv4, 4 => Lv5, 5 => Lv6,
        6 => Lv7, 7 => Lv8, 8 => Lv9, 9 => Lv10, _ => Lv11,
    };
}
