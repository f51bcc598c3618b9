using System.Runtime.CompilerServices;

namespace Game.Platform.Animation;

/// A graph's transitions sorted for stepping: for each state, in graph order, the transitions that
/// can leave it, each transition's target as a state index and its conditions' parameters as
/// indices into a copy of the values the animator keeps. An animator steps every frame and
/// would otherwise compare every transition's state names; graphs are shared, so one plan serves
/// every animator that plays one. A graph whose lists change size gets a new plan.
internal sealed class AnimatorPlan
{
    static readonly ConditionalWeakTable<object, AnimatorPlan> Plans = new();

    readonly IReadOnlyList<AnimatorState> _states;
    readonly int _stateCount, _transitionCount, _parameterCount;
    /// Per state: the indices of the transitions that can leave it.
    public readonly int[][] leaving;
    /// Per transition: the index of the first state of its target's name, or -1 (never taken).
    public readonly int[] target;
    /// Every parameter the conditions read, and per transition the index of each condition's.
    public readonly string[] parameters;
    public readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    public readonly int[][] conditionParameter;
    /// Per transition: the triggers among its conditions' parameters, which taking it uses up.
    public readonly string[][] triggers;
    /// Per state: the leaving transitions that wait on the clip's time, in graph order; empty when
    /// none does. Only these can pass while the values and the state stay as they were.
    public readonly int[][] leavingOnTime;

    AnimatorPlan(IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions, IReadOnlyList<AnimatorParameter> declared)
    {
        _states = states;
        _stateCount = states.Count;
        _transitionCount = transitions.Count;
        _parameterCount = declared.Count;
        target = new int[transitions.Count];
        conditionParameter = new int[transitions.Count][];
        triggers = new string[transitions.Count][];
        var names = new List<string>();
        var used = new List<string>();
        for (int t = 0; t < transitions.Count; t++)
        {
            target[t] = IndexOf(states, transitions[t].to);
            var conditions = transitions[t].conditions;
            var index = conditionParameter[t] = new int[conditions.Count];
            used.Clear();
            for (int k = 0; k < conditions.Count; k++)
            {
                string p = conditions[k].parameter;
                if (!parameterIndex.TryGetValue(p, out int i)) { parameterIndex[p] = i = names.Count; names.Add(p); }
                index[k] = i;
                if (IsTrigger(declared, p)) used.Add(p);
            }
            triggers[t] = used.ToArray();
        }
        parameters = names.ToArray();
        leaving = new int[states.Count][];
        leavingOnTime = new int[states.Count][];
        var from = new List<int>();
        var onTime = new List<int>();
        for (int s = 0; s < states.Count; s++)
        {
            from.Clear();
            onTime.Clear();
            string name = states[s].name;
            for (int t = 0; t < transitions.Count; t++)
            {
                var tr = transitions[t];
                bool anyState = tr.from.Length == 0;
                if (!(anyState ? tr.to != name : tr.from == name)) continue;
                from.Add(t);
                if (tr.hasExitTime) onTime.Add(t);
            }
            leaving[s] = from.ToArray();
            leavingOnTime[s] = onTime.ToArray();
        }
    }

    static bool IsTrigger(IReadOnlyList<AnimatorParameter> declared, string name)
    {
        for (int i = 0; i < declared.Count; i++)
            if (declared[i].name == name && declared[i].type == AnimatorParameterType.Trigger) return true;
        return false;
    }

    public static AnimatorPlan For(RuntimeAnimatorController controller)
    {
        var states = controller.States;
        var transitions = controller.Transitions;
        var parameters = controller.Parameters;
        if (Plans.TryGetValue(transitions, out var plan) && plan.Fits(states, transitions, parameters)) return plan;
        plan = new AnimatorPlan(states, transitions, parameters);
        Plans.AddOrUpdate(transitions, plan);
        // Told once a graph: a step would otherwise tell it each frame for every animator on it.
        for (int t = 0; t < transitions.Count; t++)
            if (plan.target[t] < 0) Log.Warning("Animator graph " + controller.name + ": a transition leads to no state " + transitions[t].to);
        return plan;
    }

    public bool Fits(IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions, IReadOnlyList<AnimatorParameter> parameters) =>
        ReferenceEquals(states, _states) && states.Count == _stateCount && transitions.Count == _transitionCount && parameters.Count == _parameterCount;

    public static int IndexOf(IReadOnlyList<AnimatorState> states, string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].name == name) return i;
        return -1;
    }
}
