namespace ContentGen.Rows;

/// The bonus base of one equipment stat per band of ten equipment levels.
sealed class EquipRandRow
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
}
