namespace Game.Platform.Physics;

/// A set of object layers (0 to 31) as bits; converts to and from int.
public struct LayerMask
{
    public int value;

    public LayerMask(int value) { this.value = value; }

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    /// The mask of the given layer numbers.
    public static LayerMask GetMask(params int[] layers)
    {
        int v = 0;
        foreach (var l in layers) v |= Bit(l);
        return new LayerMask(v);
    }

    public bool Contains(int layer) => (value & Bit(layer)) != 0;

    /// The bit of one layer; 0 for a number outside 0 to 31.
    public static int Bit(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;

    public override string ToString() => "LayerMask(0x" + value.ToString("x8") + ")";
}
