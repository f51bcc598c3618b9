namespace Game.Battle.Units;

// Animation hooks. Units here carry no animator controller (their looks are shapes and sprite
// rows), so each hook answers as a unit without an animator does.
public partial class Unit
{
    public Transform animatorT;
    public float animationAttackDelay;

    public void InitAnimation() { }
    public void AnimPlayMove(float speed) { }
    public void AnimPlayHit() { }
    public float AnimPlayAttack() => 0;
    public void AnimPlaySpawn() { }
    public void AnimPlayConstruct() { }
    public void AnimPlayDeconstruct() { }
    public float AnimPlayDestroyed() => 0;
    public float AnimPlayFuhuo() => 0;
    public float AnimPlayDestination() => 0;
    public void AnimReset() { }

    public void StopMove()
    {
        AnimPlayMove(0);
        if (!IsFlying() && myAgent != null) myAgent.SetDestination(GetPos());
    }
}
