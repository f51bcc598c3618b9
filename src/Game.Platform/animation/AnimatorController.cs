namespace Game.Platform.Animation;

/// An authored state graph; the first state is the one an animator starts in.
public sealed class AnimatorController : RuntimeAnimatorController
{
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();
    public List<AnimatorParameter> parameters = new();

    public override IReadOnlyList<AnimatorState> States => states;
    public override IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public override IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public override AnimationClip ClipOf(AnimatorState state) => state.clip;
}
