namespace Game.Battle.Units;

// Animation hooks: the unit's clips replace the placeholders of the shared unit graph on the
// animator of its animation root; a unit without an animator skips every hook.
public partial class Unit
{
    public Transform animatorT { get => step.animatorT; set => step.animatorT = value; }
    public Animator animator;
    public AnimationClip clipIdle, clipHit, clipDestroyed, clipAttack, clipMove, clipSpawn, clipDestination, clipConstruct, clipDeconstruct;
    public float animationAttackDelay;

    public void InitAnimation()
    {
        step.animMoving = float.NaN;
        if (animatorT != null) animator = animatorT.GetComponent<Animator>();
        if (animator == null) return;
        var over = new AnimatorOverrideController(animator.runtimeAnimatorController ?? UnitAnimatorGraph.Shared);
        // In the order of the placeholders.
        var clips = new[] { clipIdle, clipHit, clipAttack, clipDestroyed, clipMove, clipSpawn, clipDestination, clipConstruct, clipDeconstruct };
        for (int i = 0; i < clips.Length; i++)
            if (clips[i] != null) over[UnitAnimatorGraph.Placeholders[i]] = clips[i];
        animator.runtimeAnimatorController = over;
    }

    public void AnimPlayMove(float speed)
    {
        // The speed is tested first: the animator is reached only when it changes (without one it stays unset).
        if (speed == step.animMoving || animator is null) return;
        step.animMoving = speed;
        animator.SetFloat("Moving", speed);
    }
    public void AnimPlayHit() { if (animator != null && clipHit != null) animator.SetTrigger("Hit"); }

    public float AnimPlayAttack()
    {
        if (animator == null) return 0;
        if (clipAttack != null) animator.SetTrigger("Attack");
        return animationAttackDelay;
    }

    public void AnimPlaySpawn() { if (animator != null && clipSpawn != null) animator.SetTrigger("Spawn"); }
    public void AnimPlayConstruct() { if (animator != null && clipConstruct != null) animator.SetTrigger("Construct"); }
    public void AnimPlayDeconstruct() { if (animator != null && clipDeconstruct != null) animator.SetTrigger("Deconstruct"); }
    public float AnimPlayDestroyed() => SetFlag("Destroyed", true, clipDestroyed);
    public float AnimPlayFuhuo() => SetFlag("Destroyed", false, clipDestroyed);
    public float AnimPlayDestination() => SetFlag("Destination", true, clipDestination);

    /// Sets a flag when the unit has the clip it shows; answers that clip's length, 0 without it.
    float SetFlag(string flag, bool value, AnimationClip clip)
    {
        if (animator == null || clip == null) return 0;
        animator.SetBool(flag, value);
        return clip.Duration;
    }

    public void AnimReset()
    {
        if (animator == null || !animator.isInitialized) return;
        animator.SetBool("Destroyed", false);
        // A creep reused after reaching the end would otherwise keep its arrival pose.
        animator.SetBool("Destination", false);
    }

    public void StopMove()
    {
        AnimPlayMove(0);
        if (!IsFlying() && myAgent != null) myAgent.SetDestination(GetPos());
    }
}
