/*
 * Pins the order of phases within one frame by having a component log an animated scale from
 * Update, a coroutine and LateUpdate. The scale shows which callbacks ran before the animator
 * moved it.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class FramePhaseTests : EngineTest
{
    sealed class Recorder : MonoBehaviour
    {
        public readonly List<string> log = new();
        public Transform posed;
        protected internal override void Start() => StartCoroutine(EveryFrame());
        protected internal override void Update() => log.Add("update " + posed.localScale.X.ToString("0.00"));
        System.Collections.IEnumerator EveryFrame() { while (true) { log.Add("routine " + posed.localScale.X.ToString("0.00")); yield return null; } }
        protected internal override void LateUpdate() => log.Add("late " + posed.localScale.X.ToString("0.00"));
    }

    [Fact]
    public void A_frame_runs_update_then_routines_then_animators_then_late_update()
    {
        var go = new GameObject("unit");
        var clip = new AnimationClip { name = "grow", length = 10, curves = { new ClipCurve { property = "localScale.x", curve = AnimationCurve.Linear(0, 1, 10, 11) } } };
        go.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController { states = { new AnimatorState { name = "Grow", clip = clip } } };
        var r = go.AddComponent<Recorder>();
        r.posed = go.transform;
        Host.Step(0.25);
        // Drops the first frame, whose entries include start-up.
        r.log.Clear();
        Host.Step(0.25);
        // The curve adds 1 per second, so 0.25 s steps give 1.25, then 1.50. Only LateUpdate sees
        // the second value, as the animator runs after routines.
        Assert.Equal(new[] { "update 1.25", "routine 1.25", "late 1.50" }, r.log);
    }
}
