namespace Game;

/// The direction a recycling grid scrolls.
public enum ScrollType
{
    Vertical = 0,
    Horizontal = 1,
}
