/*
 * Builds a single animator controller in code the first time it is asked for and hands that same
 * instance out from then on. Build lays down the states, then the parameters, then the
 * transitions, which Go adds one at a time. The three are tied together only by their strings, so
 * a renamed state or parameter has to change in each table that spells it.
 */
namespace Game.Battle.Units;

/// The state graph every unit animator plays: one placeholder state per clip slot, entered on the
/// unit's triggers and flags and left when its clip has played. Units put their own clips in the
/// placeholders through an override controller.
public static class UnitAnimatorGraph
{
    public static readonly string[] Placeholders =
        { "DummyIdle", "DummyHit", "DummyAttack", "DummyDestroyed", "DummyMove", "DummySpawn", "DummyDestination", "DummyConstruct", "DummyDeconstruct" };

    static AnimatorController _shared;

    /// Built once; it holds no state of its own, every animator keeps its own.
    public static AnimatorController Shared => _shared ??= Build();

    static AnimatorController Build()
    {
        var g = new AnimatorController();
        // Only idle and move loop; the other clips run through once, which the exit-time
        // transitions below depend on.
        foreach (var name in Placeholders)
            g.states.Add(new AnimatorState { name = name, clip = new AnimationClip { name = name, length = 1, loop = name is "DummyIdle" or "DummyMove" } });
        g.parameters.Add(new AnimatorParameter { name = "Moving", type = AnimatorParameterType.Float });
        foreach (var t in new[] { "Hit", "Attack", "Spawn", "Construct", "Deconstruct" })
            g.parameters.Add(new AnimatorParameter { name = t, type = AnimatorParameterType.Trigger });
        g.parameters.Add(new AnimatorParameter { name = "Destroyed", type = AnimatorParameterType.Bool });
        g.parameters.Add(new AnimatorParameter { name = "Destination", type = AnimatorParameterType.Bool });

        // DummyDestroyed and DummyDestination are left out, so no trigger can pull a unit out of
        // either.
        string[] alive = { "DummyIdle", "DummyMove", "DummyHit", "DummyAttack", "DummySpawn", "DummyConstruct", "DummyDeconstruct" };
        foreach (var from in alive)
        {
            Go(g, from, "DummyDestroyed", ("Destroyed", AnimatorConditionMode.If, 0));
            Go(g, from, "DummyDestination", ("Destination", AnimatorConditionMode.If, 0));
            // A trigger gets no transition into its own state, so Attack raised during DummyAttack
            // does not restart the clip through this graph. Idle and move get five trigger
            // transitions each, the other five states four each: 30 in all.
            foreach (var (trigger, to) in new[] { ("Attack", "DummyAttack"), ("Hit", "DummyHit"), ("Spawn", "DummySpawn"), ("Construct", "DummyConstruct"), ("Deconstruct", "DummyDeconstruct") })
                if (from != to) Go(g, from, to, (trigger, AnimatorConditionMode.If, 0));
        }
        // Both tests are strict, so a value of exactly 0.1 keeps the current state.
        Go(g, "DummyIdle", "DummyMove", ("Moving", AnimatorConditionMode.Greater, 0.1f));
        Go(g, "DummyMove", "DummyIdle", ("Moving", AnimatorConditionMode.Less, 0.1f));
        // No condition here: at exit time 1, one full pass of the clip, the state falls back to
        // idle, from where Moving can lead on to move.
        foreach (var once in new[] { "DummyHit", "DummyAttack", "DummySpawn", "DummyConstruct", "DummyDeconstruct" })
            g.transitions.Add(new AnimatorTransition { from = once, to = "DummyIdle", hasExitTime = true, exitTime = 1 });
        // The flag holds its state until it is cleared, and clearing it is the only way back to
        // idle.
        Go(g, "DummyDestroyed", "DummyIdle", ("Destroyed", AnimatorConditionMode.IfNot, 0));
        Go(g, "DummyDestination", "DummyIdle", ("Destination", AnimatorConditionMode.IfNot, 0));
        return g;
    }

    static void Go(AnimatorController g, string from, string to, (string p, AnimatorConditionMode m, float v) c) =>
        g.transitions.Add(new AnimatorTransition
        {
            from = from, to = to,
            conditions = { new AnimatorCondition { parameter = c.p, mode = c.m, threshold = c.v } },
        });
}
