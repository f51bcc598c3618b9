namespace Game.Platform.Animation;

/// A controller that plays another controller's graph with some clips swapped, found by the
/// name of the clip they replace (a shared placeholder idle → an object's own idle clip).
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    readonly Dictionary<string, AnimationClip> _overrides = new(StringComparer.Ordinal);

    public AnimatorOverrideController(RuntimeAnimatorController controller)
    {
        runtimeAnimatorController = controller;
        name = controller?.name ?? "";
    }

    /// The wrapped controller; an override of an override plays the innermost graph.
    public RuntimeAnimatorController runtimeAnimatorController { get; }

    /// The clip that replaces the clip of that name, or the original clip when none does; setting
    /// null removes the override.
    public AnimationClip this[string originalClipName]
    {
        get => _overrides.TryGetValue(originalClipName, out var c) ? c : Original(originalClipName);
        set { if (value == null) _overrides.Remove(originalClipName); else _overrides[originalClipName] = value; }
    }

    AnimationClip Original(string clipName)
    {
        if (runtimeAnimatorController == null) return null;
        foreach (var s in runtimeAnimatorController.States)
        {
            var c = runtimeAnimatorController.ClipOf(s);
            if (c != null && c.name == clipName) return c;
        }
        return null;
    }

    public override IReadOnlyList<AnimatorState> States => runtimeAnimatorController?.States ?? Array.Empty<AnimatorState>();
    public override IReadOnlyList<AnimatorTransition> Transitions => runtimeAnimatorController?.Transitions ?? Array.Empty<AnimatorTransition>();
    public override IReadOnlyList<AnimatorParameter> Parameters =>
        runtimeAnimatorController?.Parameters ?? Array.Empty<AnimatorParameter>();

    internal override RuntimeAnimatorController graph => runtimeAnimatorController?.graph ?? this;

    public override AnimationClip ClipOf(AnimatorState state)
    {
        var inner = runtimeAnimatorController?.ClipOf(state);
        return inner != null && _overrides.TryGetValue(inner.name, out var c) ? c : inner;
    }
}
