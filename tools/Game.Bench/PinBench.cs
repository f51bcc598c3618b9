/*
 * Builds a small scene in code, with a camera, one canvas and a two-image bar for each unit, and
 * times whole engine ticks over it. Each bar's WorldPin targets its own unit, and the timed step
 * moves the units before it ticks, so the pins have new positions to follow. Positions depend only
 * on the frame counter and the unit's index, so runs are repeatable.
 */
namespace Game.Bench;

/// One frame of 300 health bars pinned over units that all move every frame: the pins follow,
/// the canvas is laid out, hit-tested and drawn.
public sealed class PinBench : IBenchmark
{
    public string Name => "pins";

    const int Bars = 300;

    public void Run()
    {
        using var scratch = new ScratchFolder("pins-bench");
        try
        {
            new HeadlessHost(scratch.Folder);
            var cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 20, -20);
            cam.transform.LookAt(Vector3.Zero);
            var canvas = new GameObject("HUD").AddComponent<Canvas>();
            var units = new Transform[Bars];
            for (int i = 0; i < Bars; i++)
            {
                units[i] = new GameObject("unit" + i).transform;
                var bar = new GameObject("bar" + i);
                bar.transform.SetParent(canvas.transform, false);
                bar.AddComponent<Image>().raycastTarget = false;
                bar.GetComponent<RectTransform>().sizeDelta = new Vector2(60, 8);
                var fill = new GameObject("fill");
                fill.transform.SetParent(bar.transform, false);
                var rt = fill.AddComponent<RectTransform>();
                // The anchors span the left 60 percent of the bar, 36 of its 60 units.
                rt.anchorMin = Vector2.Zero; rt.anchorMax = new Vector2(0.6f, 1);
                fill.AddComponent<Image>().raycastTarget = false;
                var pin = bar.AddComponent<WorldPin>();
                pin.target = units[i];
                pin.worldOffset = new Vector3(0, 1.5f, 0);
            }
            int frame = 0;
            FrameTiming.Measure("300 pinned bars over moving units, whole frame", 2000, () =>
            {
                frame++;
                // Units stand 1.5 apart in 15 rows of 20: unit 45 is column 5, row 2, so x sways
                // around -7.5 and z is -7.5. Adding i to the sine's angle keeps the units from
                // swaying in step.
                for (int i = 0; i < Bars; i++)
                    units[i].position = new Vector3((i % 20 - 10) * 1.5f + MathF.Sin(frame * 0.05f + i) * 0.5f, 0, (i / 20 - 7) * 1.5f);
                Engine.Tick(1.0 / 60.0);
            });
        }
        finally
        {
            Engine.Reset();
        }
    }
}
