/*
 * Drives Animator through one small unit graph and checks which state it is in, what it poses and
 * which parameters stay set. UnitGraph builds the states over placeholder clips that pose nothing,
 * OwnAttack supplies a clip with curves and sprites, and Unit joins the two through an
 * AnimatorOverrideController. Transitions are taken when Host.Step advances time, so a test sets a
 * value, steps, then asserts. The step that takes a transition leaves the new state at time zero
 * and only later steps move its clip; the expected poses count on that.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Has no curves or sprites, so a state playing it changes nothing on the object. With a length
    /// of 1, normalized time in Idle equals seconds. Only the idle clip loops.
    /// </summary>
    static AnimationClip Placeholder(string name) => new() { name = name, length = 1, loop = name == "DummyIdle" };

    /// <summary>
    /// The default mode, If, suits bools and triggers; the threshold matters only for Greater and
    /// Less.
    /// </summary>
    static AnimatorCondition When(string p, AnimatorConditionMode m = AnimatorConditionMode.If, float threshold = 0) =>
        new() { parameter = p, mode = m, threshold = threshold };

    /// The shared unit graph: idle, attack on a trigger and back, destroyed while a bool holds, walk while moving.
    static AnimatorController UnitGraph() => new()
    {
        name = "Unit",
        states =
        {
            new AnimatorState { name = "Idle", clip = Placeholder("DummyIdle") },
            new AnimatorState { name = "Attack", clip = Placeholder("DummyAttack") },
            new AnimatorState { name = "Destroyed", clip = Placeholder("DummyDestroyed") },
            new AnimatorState { name = "Move", clip = Placeholder("DummyMove") },
        },
        parameters =
        {
            new AnimatorParameter { name = "Attack", type = AnimatorParameterType.Trigger },
            new AnimatorParameter { name = "Destroyed", type = AnimatorParameterType.Bool },
            new AnimatorParameter { name = "Moving", type = AnimatorParameterType.Float },
        },
        transitions =
        {
            new AnimatorTransition { to = "Destroyed", conditions = { When("Destroyed") } },
            new AnimatorTransition { from = "Destroyed", to = "Idle", conditions = { When("Destroyed", AnimatorConditionMode.IfNot) } },
            new AnimatorTransition { to = "Attack", conditions = { When("Attack") } },
            new AnimatorTransition { from = "Attack", to = "Idle", hasExitTime = true },
            new AnimatorTransition { from = "Idle", to = "Move", conditions = { When("Moving", AnimatorConditionMode.Greater, 0.1f) } },
            new AnimatorTransition { from = "Move", to = "Idle", conditions = { When("Moving", AnimatorConditionMode.Less, 0.1f) } },
        },
    };

    /// <summary>
    /// Held in a static array so that a test can compare the shown sprite by reference with a given
    /// frame.
    /// </summary>
    static readonly Sprite[] Frames = { new("f0", null, default), new("f1", null, default), new("f2", null, default) };

    /// <summary>
    /// The curves start at the rest pose and run straight, so a pose follows from the time: at 0.2
    /// s, a quarter of 0.8, the scale is 1.25, the alpha 0.8 and the height 0.1. The empty path is
    /// the animator's own object, "Body" its child. At 5 frames a second each sprite lasts 0.2 s.
    /// </summary>
    static AnimationClip OwnAttack() => new()
    {
        name = "creep_attack", length = 0.8f,
        curves =
        {
            new ClipCurve { path = "", property = "localScale.x", curve = AnimationCurve.Linear(0, 1, 0.8f, 2) },
            new ClipCurve { path = "Body", property = "color.a", curve = AnimationCurve.Linear(0, 1, 0.8f, 0.2f) },
            new ClipCurve { path = "Body", property = "localPosition.y", curve = AnimationCurve.Linear(0, 0, 0.8f, 0.4f) },
        },
        sprites = { new ClipSprites { path = "Body", frames = Frames.ToList(), frameRate = 5 } },
    };

    (Animator animator, SpriteRenderer body) Unit()
    {
        // The child must be called "Body", since the clip's paths find it by that name.
        var go = new GameObject("creep");
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        var sr = body.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        // Each unit gets a graph of its own, so a test may edit it without touching another
        // test's. Only the attack is overridden; the other states keep their placeholders.
        var over = new AnimatorOverrideController(UnitGraph());
        over["DummyAttack"] = OwnAttack();
        animator.runtimeAnimatorController = over;
        return (animator, sr);
    }

    [Fact]
    public void A_trigger_plays_the_units_own_clip_in_place_of_its_placeholder_and_the_pose_shows_it()
    {
        var (animator, body) = Unit();
        Host.Step(0.02);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Idle"));
        // Lengths are asked by the placeholder's name but answered from the clip in its place: 0.8
        // for the overridden attack, 1 for the untouched idle, and 0 for a name the graph does not
        // hold.
        Assert.Equal(0.8f, animator.GetClipLength("DummyAttack"), 4);
        Assert.Equal(1f, animator.GetClipLength("DummyIdle"), 4);
        Assert.Equal(0f, animator.GetClipLength("DummySpawn"));

        animator.SetTrigger("Attack");
        Host.Step(0.02);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Attack"));
        Assert.False(animator.GetBool("Attack"));          // the trigger was used up
        // Two steps of 0.2 s bring the attack to 0.4 s, half its length: scale 1 + 0.5, alpha 1 -
        // 0.4, height 0.2. The sprite index is 0.4 * 5 = 2.
        Host.Step(0.2);
        Host.Step(0.2);
        Assert.Equal(1.5f, animator.transform.localScale.X, 2);
        Assert.Equal(0.6f, body.color.a, 2);
        Assert.Equal(0.2f, body.transform.localPosition.Y, 2);
        Assert.Same(Frames[2], body.sprite);
        // 0.4 + 0.6 = 1.0 s passes the clip's 0.8 s, so the exit-time transition leads back to
        // Idle.
        Host.Step(0.3);
        Host.Step(0.3);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Idle"));   // back after the clip's length
    }

    [Fact]
    public void A_state_cut_short_puts_back_what_it_animated_when_the_next_state_does_not_animate_it()
    {
        var (animator, body) = Unit();
        Host.Step(0.02);
        animator.SetTrigger("Attack");
        Host.Step(0.02);
        Host.Step(0.2);
        Assert.True(body.color.a < 0.9f, "the attack's fade has begun");
        // The transition to Destroyed names no state to leave from, so it cuts into the attack at
        // 0.2 s, well before its exit time.
        animator.SetBool("Destroyed", true);
        Host.Step(0.02);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Destroyed"));
        // The Destroyed placeholder has no curves, so these rest values can come only from the
        // animator undoing the attack's pose.
        Assert.Equal(1f, animator.transform.localScale.X, 4);
        Assert.Equal(1f, body.color.a, 4);
        Assert.Equal(0f, body.transform.localPosition.Y, 4);
    }

    [Fact]
    public void A_state_moved_to_another_place_in_its_graph_after_the_start_still_plays_its_own_clip()
    {
        var (animator, _) = Unit();
        // The animator holds the override; the graph to edit is the controller that the override
        // wraps.
        var graph = (AnimatorController)((AnimatorOverrideController)animator.runtimeAnimatorController).runtimeAnimatorController;
        Host.Step(0.02);
        // Attack moves from the second place to the third, where Destroyed was bound.
        graph.states.Insert(1, new AnimatorState { name = "Rest", clip = Placeholder("DummyRest") });
        animator.SetTrigger("Attack");
        Host.Step(0.02);
        Host.Step(0.2);
        Assert.Equal("Attack", animator.GetCurrentAnimatorStateInfo().name);
        // 0.2 s into the unit's own clip gives 1 + 0.25. Bound by its place in the list, Attack
        // would have played the Destroyed placeholder and left the scale at 1.
        Assert.Equal(1.25f, animator.transform.localScale.X, 2);
    }

    [Fact]
    public void An_animator_with_nothing_to_pose_sleeps_with_its_clock_running_and_wakes_on_a_value_or_a_play()
    {
        var (animator, body) = Unit();
        Host.Step(0.02);
        Host.Step(0.25);
        Assert.True(animator.isAsleep, "idle poses nothing and waits on no time");
        Host.Step(0.25);
        // 0.02 + 0.25 + 0.25 = 0.52 over a clip of length 1: the two sleeping steps are counted in
        // full.
        Assert.Equal(0.52f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        Host.Step(0.25);

        // Any set value must wake the animator, because only a look at the conditions can tell
        // whether a transition opens.
        animator.SetFloat("Moving", 0.05f);                  // below the walk's threshold: wakes, stays
        Assert.False(animator.isAsleep);
        Host.Step(0.02);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        // 0.52 + 0.25 + 0.02: waking neither restarts the state nor loses the time slept through.
        Assert.Equal(0.79f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        Assert.True(animator.isAsleep);

        animator.SetTrigger("Attack");
        Host.Step(0.02);
        Host.Step(0.2);
        Host.Step(0.2);
        Assert.Equal("Attack", animator.GetCurrentAnimatorStateInfo().name);
        Assert.False(animator.isAsleep, "the attack poses its body and leaves on time");
        Assert.Equal(0.6f, body.color.a, 2);
        // 0.4 + 0.5 = 0.9 s is past the attack's 0.8 s, so it has returned to Idle and its fade
        // has been undone.
        Host.Step(0.25);
        Host.Step(0.25);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(1f, body.color.a, 4);

        // Hidden while asleep, its time stands still; a play wakes it where it is told.
        Host.Step(0.1);
        Assert.True(animator.isAsleep);
        float before = animator.GetCurrentAnimatorStateInfo().normalizedTime;
        animator.gameObject.SetActive(false);
        Host.Step(0.5);
        animator.gameObject.SetActive(true);
        Host.Step(0.1);
        // Only the 0.1 s after showing it again is added; the 0.5 s spent inactive is not.
        Assert.Equal(before + 0.1f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        // The start is given as a normalized time: 0.5 of 0.8 s is 0.4 s, where the alpha is 0.6.
        // A further 0.02 s would make it 0.58, which still rounds to 0.6 at one decimal.
        animator.Play("Attack", 0, 0.5f);
        Assert.False(animator.isAsleep);
        Host.Step(0.02);
        Assert.Equal(0.6f, body.color.a, 1);
    }

    [Fact]
    public void A_transition_to_no_state_is_told_once_for_its_graph_and_never_taken()
    {
        var graph = UnitGraph();
        graph.name = "Broken";
        // Placed first and with an exit time, the bad transition is the first to come due in Idle,
        // so it is really met and not merely listed.
        graph.transitions.Insert(0, new AnimatorTransition { from = "Idle", to = "Nowhere", hasExitTime = true });
        var log = CaptureLog();
        var animators = new[] { new GameObject("a"), new GameObject("b") }.Select(go => go.AddComponent<Animator>()).ToArray();
        // Two overrides wrap one graph. The warning belongs to the graph, so two animators still
        // give a single line.
        foreach (var a in animators) a.runtimeAnimatorController = new AnimatorOverrideController(graph);
        // Three seconds are three lengths of the idle clip, so the exit time is reached again and
        // again without a second warning.
        for (int i = 0; i < 30; i++) Host.Step(0.1);
        Assert.Equal(new[] { "Animator graph Broken: a transition leads to no state Nowhere" },
            log.Where(l => l.level == LogLevel.Warning).Select(l => l.text));
        Assert.All(animators, a => Assert.Equal("Idle", a.GetCurrentAnimatorStateInfo().name));
    }

    [Theory]
    [InlineData("Destroyed", true, 0f, "Destroyed")]
    [InlineData("Destroyed", false, 0f, "Idle")]
    [InlineData("Moving", false, 2f, "Move")]
    [InlineData("Moving", false, 0.05f, "Idle")]
    public void Bools_and_floats_move_the_graph(string parameter, bool flag, float value, string expected)
    {
        var (animator, _) = Unit();
        // Each row uses only one of its two values: the flag for Destroyed, the number for Moving.
        // The rows 2 and 0.05 lie on either side of the 0.1 threshold.
        if (parameter == "Destroyed") animator.SetBool(parameter, flag); else animator.SetFloat(parameter, value);
        Host.Step(0.02);
        Host.Step(0.02);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void Copies_of_an_animated_template_keep_their_own_parameters_and_state()
    {
        var template = GameObject.CreateTemplate("t");
        var body = GameObject.CreateTemplate("Body");
        body.transform.SetParent(template.transform);
        body.AddComponent<SpriteRenderer>();
        template.AddComponent<Animator>().runtimeAnimatorController = UnitGraph();
        var a = Engine.Instantiate(template).GetComponent<Animator>();
        var b = Engine.Instantiate(template).GetComponent<Animator>();
        // The copies share one controller, so the state and parameter values must live in each
        // animator; otherwise the bool set on one would move the other.
        Assert.Same(a.runtimeAnimatorController, b.runtimeAnimatorController);   // content is shared
        a.SetBool("Destroyed", true);
        Host.Step(0.02);
        Assert.Equal("Destroyed", a.GetCurrentAnimatorStateInfo().name);
        Assert.Equal("Idle", b.GetCurrentAnimatorStateInfo().name);
        Assert.False(b.GetBool("Destroyed"));
    }

    [Fact]
    public void Animators_sharing_a_graph_follow_it_when_it_gains_a_transition_and_read_values_set_before_they_start()
    {
        var graph = UnitGraph();
        var a = new GameObject("a").AddComponent<Animator>();
        var b = new GameObject("b").AddComponent<Animator>();
        // Set before any controller is assigned: the value must be kept until the graph that
        // declares it arrives, and then open the walk on the first step.
        b.SetFloat("Moving", 1);
        a.runtimeAnimatorController = new AnimatorOverrideController(graph);
        b.runtimeAnimatorController = new AnimatorOverrideController(graph);
        Host.Step(0.02);
        Assert.Equal("Idle", a.GetCurrentAnimatorStateInfo().name);
        Assert.Equal("Move", b.GetCurrentAnimatorStateInfo().name);

        // The graph is edited while both animators run on it, so whatever they derived from it at
        // the start has to be brought up to date.
        graph.parameters.Add(new AnimatorParameter { name = "Jump", type = AnimatorParameterType.Trigger });
        graph.transitions.Add(new AnimatorTransition { from = "Idle", to = "Attack", conditions = { When("Jump") } });
        a.SetTrigger("Jump");
        Host.Step(0.02);
        Assert.Equal("Attack", a.GetCurrentAnimatorStateInfo().name);
        // The new transition leaves only from Idle and the trigger was set on the other animator,
        // so this one walks on.
        Assert.Equal("Move", b.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void An_animator_given_another_graph_through_an_override_of_an_override_follows_that_graph_and_its_edits()
    {
        var first = UnitGraph();
        var second = UnitGraph();
        // The same transitions in another order: Idle to Move stands fifth in the first graph and
        // second in this one, so a place remembered from the first graph would point at the wrong
        // transition.
        second.transitions.Reverse();
        var a = new GameObject("a").AddComponent<Animator>();
        a.runtimeAnimatorController = new AnimatorOverrideController(first);
        Host.Step(0.02);
        // The graph now lies two overrides deep and must be found through both.
        a.runtimeAnimatorController = new AnimatorOverrideController(new AnimatorOverrideController(second));
        a.SetFloat("Moving", 1);
        Host.Step(0.02);
        Assert.Equal("Move", a.GetCurrentAnimatorStateInfo().name);

        second.parameters.Add(new AnimatorParameter { name = "Jump", type = AnimatorParameterType.Trigger });
        // Added only to the second graph, so reaching Attack shows that the animator follows edits
        // there and no longer reads the first.
        second.transitions.Add(new AnimatorTransition { from = "Move", to = "Attack", conditions = { When("Jump") } });
        a.SetTrigger("Jump");
        Host.Step(0.02);
        Assert.Equal("Attack", a.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void A_value_declared_a_trigger_after_the_start_is_used_up_by_the_transition_it_opens()
    {
        var graph = UnitGraph();
        // No parameter called "Jump" is declared yet. The condition still reads the value set
        // under that name, but nothing marks it as one to be used up.
        graph.transitions.Add(new AnimatorTransition { from = "Idle", to = "Attack", conditions = { When("Jump") } });
        var a = new GameObject("a").AddComponent<Animator>();
        a.runtimeAnimatorController = new AnimatorOverrideController(graph);
        Host.Step(0.02);
        a.SetBool("Jump", true);
        Host.Step(0.02);
        Assert.Equal("Attack", a.GetCurrentAnimatorStateInfo().name);
        Assert.True(a.GetBool("Jump"), "a plain value stays set");

        // Cleared first, so that the trigger alone can open the transition, and put back in Idle,
        // the only state that transition leaves from.
        a.SetBool("Jump", false);
        a.Play("Idle");
        graph.parameters.Add(new AnimatorParameter { name = "Jump", type = AnimatorParameterType.Trigger });
        a.SetTrigger("Jump");
        Host.Step(0.02);
        Assert.Equal("Attack", a.GetCurrentAnimatorStateInfo().name);
        Assert.False(a.GetBool("Jump"), "the trigger was used up");
    }

    [Fact]
    public void A_state_entered_again_plays_the_clip_its_override_swaps_in_since()
    {
        var (animator, _) = Unit();
        var over = (AnimatorOverrideController)animator.runtimeAnimatorController;
        float ScaleWhileAttacking()
        {
            // Two seconds outlast the 0.8 s clip and the 1 s placeholder alike, so a previous
            // attack has ended and the next one is a fresh entry.
            for (int i = 0; i < 10; i++) Host.Step(0.2);
            Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
            animator.SetTrigger("Attack");
            Host.Step(0.02);
            Host.Step(0.2);
            Assert.Equal("Attack", animator.GetCurrentAnimatorStateInfo().name);
            return animator.transform.localScale.X;
        }
        Assert.Equal(1.25f, ScaleWhileAttacking(), 2);

        over["DummyAttack"] = new AnimationClip
        {
            name = "creep_stretch", length = 0.8f,
            curves = { new ClipCurve { path = "", property = "localScale.x", curve = AnimationCurve.Linear(0, 1, 0.8f, 5) } },
        };
        // 0.2 s is a quarter of the new clip, which stretches from 1 to 5: 1 + 4 * 0.25 = 2.
        Assert.Equal(2f, ScaleWhileAttacking(), 2);

        // A null override gives the state its placeholder back, which has no curves, so the scale
        // stays at 1.
        over["DummyAttack"] = null;
        Assert.Equal(1f, ScaleWhileAttacking(), 2);
    }
}
