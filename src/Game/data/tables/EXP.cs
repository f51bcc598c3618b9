namespace Game.Data.Tables;

/// One step of the hero experience curve: the experience that completes a level.
public sealed class EXP
{
    public int Level;
    public int Exp;
}
