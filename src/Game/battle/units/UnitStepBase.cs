namespace Game.Battle.Units;

/// Declares the unit's step block. The runtime lays a base class's fields before its subclass's,
/// so the block follows the engine's own few fields, on the lines every engine call and activity
/// test reads of the unit anyway, and not behind the unit's kilobyte of fields a step never reads.
public abstract class UnitStepBase : MonoBehaviour
{
    // The unit's fields of the same names read and write this block, so a step reaches a few lines.
    internal UnitStepState step = new()
    {
        allEffectList = new(8),
        attackTargetList = new(4),
        hp = 10,
        unitRadius = 0.25f,
        checkTime = 1,
        effMulSpeed = 1,
        effMulRange = 1,
        effMulSH = 1,
        animMoving = float.NaN,
        prefabID = -1,
        targetCountPerAttack = 1,
        canBeTargeted = true,
        targetingFov = 360,
        snapAiming = true,
        targetReset = true,
    };
}
