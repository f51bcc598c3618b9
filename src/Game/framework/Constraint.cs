namespace Game.Framework;

/// How a recycling grid counts its rows and columns.
public enum Constraint
{
    FixedCount = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}
