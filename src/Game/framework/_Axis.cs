namespace Game.Framework;

/// The axis an oscillating decoration moves or turns about.
public enum _Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
