namespace Game.Battle.Flow;

/// How found ways across a platform are smoothed.
public enum _Smoothing
{
    None,
    Diagonal,
    Free,
}
