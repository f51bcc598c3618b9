namespace Game.Platform.Animation;

/// What an animator plays: states, parameters and transitions, with a clip for each state.
public abstract class RuntimeAnimatorController : IAsset
{
    public string name = "";

    public abstract IReadOnlyList<AnimatorState> States { get; }
    public abstract IReadOnlyList<AnimatorTransition> Transitions { get; }
    public abstract IReadOnlyList<AnimatorParameter> Parameters { get; }

    /// The controller whose lists States and Transitions hand out; it never changes for a controller.
    internal virtual RuntimeAnimatorController graph => this;

    /// The clip a state plays under this controller.
    public abstract AnimationClip ClipOf(AnimatorState state);
}
