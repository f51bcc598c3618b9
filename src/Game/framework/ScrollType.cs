namespace Game.Framework;

/// The direction a recycling grid scrolls.
public enum ScrollType
{
    Vertical = 0,
    Horizontal = 1,
}
