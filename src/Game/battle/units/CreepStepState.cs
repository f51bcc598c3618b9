namespace Game.Battle.Units;

using Path = Game.Battle.Flow.Path;

/// A creep's part of what every step reads, in one block for the same reason as the unit's.
internal struct CreepStepState
{
    public Path path;
    public Vector3 pathOffsetV;
    // Cleared every step a turret creep has no target.
    public int attackLimitPerStopCounter;
    // The point at the creep's subWpIdx, copied so the walk reads neither the index, the list nor
    // its array each step (they stay on the creep); dropped whenever the index is set or the list is reached.
    public Vector3 subWp;
    public bool subWpKnown;
    public float lastAttackTime, stopToAttackCD, speedMultiplier, cooldownSupport;
    public bool isTurret, isAOE, isSupport, isSpawner, flying, reverse, stopToAttack, faceTravelingDir;
    // The side last written to the animation root: -1 left, 1 right, 0 not since the spawn.
    public sbyte facing;
    // The enabled flip-book the creep drives and its picture, stepped here while it drives it.
    public CreepSpriteAnimation book;
    public BookFrame bookFrame;
}
