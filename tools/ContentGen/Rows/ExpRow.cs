namespace ContentGen.Rows;

/// Experience a hero needs to go from this level to the next.
sealed class ExpRow
{
    public int Level;
    public int Exp;
}
