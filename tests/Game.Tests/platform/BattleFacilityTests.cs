/*
 * Builds small scenes by hand, moves time on with Host.Step, Host.RunSeconds or Host.RunFrames,
 * then reads either component state or what was drawn. The text tests replay UiDrawList into a
 * recording drawer, which lists each text as a shadow followed by the text itself, so they take
 * the odd entries or the last match. FloatingText keeps its history and live count in static
 * state, so the exact counts asserted here rely on an empty start. Sharing the "Engine" collection
 * keeps xUnit from running these classes side by side on that state.
 */
namespace Game.Tests.Platform;

/// The engine facilities battles call, run headless: popped texts, waypoint trips, pinned widgets,
/// trails, clips that end on their own and the colliders map data marks.
[Collection("Engine")]
public class BattleFacilityTests : EngineTest
{
    /// <summary>
    /// The camera stands ten units back on Z with no rotation, so the origin lies at the screen
    /// centre. The tag makes it Camera.main, which is how it is reached by tests that ignore the
    /// return value.
    /// </summary>
    static Camera LookingAtOrigin()
    {
        var cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        return cam;
    }

    [Fact]
    public void A_popped_text_waits_its_delay_rises_fades_and_is_recorded()
    {
        LookingAtOrigin();
        FloatingText.Show("暴击35", Vector3.Zero, 1, Color.white);
        FloatingText.Show("missed", new Vector3(1, 0, 0), 0.8f, new Color(0, 0.8f, 1), delay: 0.5f);
        // An empty text must leave no trace: the history below holds two entries after three
        // calls.
        FloatingText.Show("", Vector3.Zero, 1, Color.white);
        Assert.Equal(new[] { ("暴击35", 1f, 0f), ("missed", 0.8f, 0.5f) }, FloatingText.History.Select(p => (p.text, p.size, p.delay)));

        // At 0.1 s the 0.5 s delay is still running, so "missed" is recorded but not drawn.
        // Distinct folds the shadow and its text into one.
        Host.Step(0.1);
        var texts = DrawnTexts();
        Assert.Equal(new[] { "暴击35" }, texts.Select(t => t.text).Distinct());
        float firstY = texts[^1].y;
        Host.Step(0.3);
        // Now 0.6 s have passed in all: "missed" is 0.1 s past its delay, while the first text is
        // 0.6 s old and already fading.
        Host.Step(0.2);
        texts = DrawnTexts();
        Assert.Contains(texts, t => t.text == "missed");
        // Last skips the shadow, which shares the same string, just as texts[^1] did for firstY.
        // Drawn y counts downward, so a smaller y is higher on screen.
        var crit = texts.Last(t => t.text == "暴击35");
        Assert.True(crit.y < firstY, "rises on screen");
        Assert.True(crit.alpha < 1, "fades in the second half of its life");
        Host.RunSeconds(1.2);
        Assert.Equal(0, FloatingText.LiveCount);
        // The history outlives the texts on screen; loading a scene is what empties it, as checked
        // next.
        Assert.Equal(2, FloatingText.History.Count);

        var op = SceneManager.LoadSceneAsync("GameHall");
        Assert.True(Host.RunUntil(() => op.isDone, 20), "the scene never loaded");
        Assert.Empty(FloatingText.History);
    }

    /// Hits on a crowd pop at one spot in one moment: each number is drawn clear of the others,
    /// and a lone number later stands where it was popped.
    [Fact]
    public void Texts_popped_together_at_one_spot_are_drawn_apart()
    {
        LookingAtOrigin();
        for (int i = 0; i < 5; i++) FloatingText.Show("12" + i, new Vector3(0.01f * i, 0, 0), 1, Color.white);
        Host.Step(0.05);
        var drawer = new Ui.RecordingDrawer();
        UiDrawList.Replay(drawer);
        // Every text is drawn twice, its shadow first.
        var spots = drawer.Texts.Where((_, i) => i % 2 == 1).ToList();
        Assert.Equal(5, spots.Count);
        // A pair is clear when it is far enough apart on either axis: more than 1.5 text sizes
        // across or 0.7 down.
        for (int a = 0; a < spots.Count; a++)
            for (int b = a + 1; b < spots.Count; b++)
                Assert.True(Math.Abs(spots[a].pos.X - spots[b].pos.X) > spots[a].size * 1.5f || Math.Abs(spots[a].pos.Y - spots[b].pos.Y) > spots[a].size * 0.7f,
                    $"{spots[a].text} at {spots[a].pos} and {spots[b].text} at {spots[b].pos} overlap");

        // Lets the crowd expire first, so that nothing remains to push the lone text aside.
        Host.RunSeconds(1.2);
        FloatingText.Show("7", Vector3.Zero, 1, Color.white);
        Host.Step(0.01);
        drawer = new Ui.RecordingDrawer();
        UiDrawList.Replay(drawer);
        var lone = drawer.Texts[^1];
        var origin = Camera.main.WorldToScreenPoint(Vector3.Zero);
        // pos.X is the left edge, and 0.3 of the size is roughly half a digit's width, so the sum
        // estimates the middle of the "7". It may be off by less than one text size.
        Assert.True(Math.Abs(lone.pos.X + lone.size * 0.3f - origin.X) < lone.size, $"lone text at {lone.pos}, its point at {origin}");
    }

    /// Numbers popped on one creep or on creeps side by side, of mixed widths and sizes, together or
    /// a moment apart: none is drawn over another, so "21" and "89" never read "2189".
    [Theory]
    [InlineData("301,4", 0f, 1f, 0f)]
    [InlineData("21,89,22,22,20", 0f, 1f, 0f)]
    [InlineData("120,121,122,123,124,125,126,127", 0.01f, 1f, 0f)]
    [InlineData("301,133,301,4", 0.25f, 1f, 0f)]               // creeps about a number's width apart
    [InlineData("暴击301,4,56", 0f, 1.5f, 0f)]
    [InlineData("21,89,35,7", 0f, 1f, 0.12f)]                  // hits a moment apart have risen unequally
    public void Texts_popped_in_a_crowd_are_drawn_clear_of_one_another(string texts, float step, float firstSize, float apart)
    {
        LookingAtOrigin();
        var popped = texts.Split(',');
        // Only the first text takes firstSize. With apart at 0.12, four texts are 0.53, 0.41, 0.29
        // and 0.17 s old when drawn, because the step follows each Show, the last included, and
        // 0.05 s come on top.
        for (int i = 0; i < popped.Length; i++)
        {
            FloatingText.Show(popped[i], new Vector3(step * i, 0, 0), i == 0 ? firstSize : 1, Color.white);
            if (apart > 0) Host.Step(apart);
        }
        Host.Step(0.05);
        var drawer = new Ui.RecordingDrawer();
        UiDrawList.Replay(drawer);
        var metrics = TextMeasurement.Current;
        // Every text is drawn twice, its shadow first; a box is the text's width by most of its size.
        var boxes = drawer.Texts.Where((_, i) => i % 2 == 1).Select(t =>
        {
            // Summing over runes rather than chars counts a character outside the basic plane as
            // one glyph.
            float width = t.text.EnumerateRunes().Sum(r => metrics.GlyphAdvance(r.Value, t.size));
            // The box is centred in the line and is 0.9 of the size tall, so at size 20 it reaches
            // 9 above and below the middle. The blank margin of a line may therefore overlap a
            // neighbour.
            float middle = t.pos.Y + metrics.LineHeight(t.size) * 0.5f;
            return (t.text, left: t.pos.X, right: t.pos.X + width, top: middle - t.size * 0.45f, bottom: middle + t.size * 0.45f);
        }).ToList();
        // Also pins the drawing order to the popping order and proves that no text was dropped to
        // make room.
        Assert.Equal(popped, boxes.Select(b => b.text));
        // Boxes overlap only when their ranges cross on both axes; the strict comparisons let
        // edges touch.
        for (int a = 0; a < boxes.Count; a++)
            for (int b = a + 1; b < boxes.Count; b++)
                Assert.False(boxes[a].left < boxes[b].right && boxes[b].left < boxes[a].right && boxes[a].top < boxes[b].bottom && boxes[b].top < boxes[a].bottom,
                    $"{boxes[a]} and {boxes[b]} overlap");
    }

    /// <summary>
    /// Returns shadows as well as texts, in drawing order, so each visible text appears twice.
    /// </summary>
    static List<(string text, float y, float alpha)> DrawnTexts()
    {
        var drawer = new Ui.RecordingDrawer();
        UiDrawList.Replay(drawer);
        return drawer.Texts.Select(t => (t.text, t.pos.Y, t.color.a)).ToList();
    }

    /// <summary>
    /// The route is 10 + 5 units, which takes 3 s at speed 5. Loop then heads straight for the
    /// first point, 11.18 units away: one second covers 5 of them and gives x = 10 - 4.47 and z = 5
    /// - 2.24, about 5.5 and 2.8. PingPong turns back along the last leg, so half a second brings z
    /// from 5 down to 2.5.
    /// </summary>
    [Theory]
    [InlineData(WaypointTraveller.EndAction.Stop, 3.2f, 10f, 5f, false)]
    [InlineData(WaypointTraveller.EndAction.Loop, 4f, 5.5f, 2.8f, true)]       // on the way back to the first point
    [InlineData(WaypointTraveller.EndAction.PingPong, 3.5f, 10f, 2.5f, true)]
    [InlineData(WaypointTraveller.EndAction.Destroy, 3.2f, 0f, 0f, false)]
    public void A_traveller_walks_its_group_at_its_speed_and_ends_as_set(WaypointTraveller.EndAction end, float seconds, float x, float z, bool moving)
    {
        var group = new GameObject("route").AddComponent<WaypointGroup>();
        foreach (var p in new[] { Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 5) })
        {
            var wp = new GameObject("wp");
            // The points reach the group only as its children, so the order they are added in is
            // the order of the route.
            wp.transform.SetParent(group.transform, false);
            wp.transform.localPosition = p;
        }
        var car = new GameObject("car").AddComponent<WaypointTraveller>();
        car.speed = 5; car.endAction = end;
        int arrivals = 0;
        car.arrived += _ => arrivals++;
        car.SetGroup(group);
        Host.Step(0.02);
        Assert.Equal(90, MathX.Yaw(car.transform.forward), 1);   // faces +X toward the second point
        // Counting starts at 1 because one step was already taken above; 3.2 s makes 160 steps of
        // 0.02 s in total.
        for (int i = 1; i < seconds * 50; i++) Host.Step(0.02);
        if (end == WaypointTraveller.EndAction.Destroy)
        {
            // The engine's own equality reads a destroyed component as null. The x, z and moving
            // values of this row go unused, since the test returns before they are compared.
            Assert.True(car == null);
            Assert.Equal(1, arrivals);
            return;
        }
        Assert.Equal(moving, car.isMoving);
        Assert.Equal(x, car.transform.position.X, 1);
        Assert.Equal(z, car.transform.position.Z, 1);
    }

    /// <summary>
    /// Each leg here has zero length, so walking on until a frame's distance is used up would not
    /// finish. The test passes only if the frames return with the traveller still counted as
    /// moving.
    /// </summary>
    [Theory]
    [InlineData(WaypointTraveller.EndAction.Loop)]
    [InlineData(WaypointTraveller.EndAction.PingPong)]
    public void A_traveller_going_round_a_group_whose_points_stand_in_one_place_stays_there(WaypointTraveller.EndAction end)
    {
        var group = new GameObject("route").AddComponent<WaypointGroup>();
        for (int i = 0; i < 3; i++)
        {
            var wp = new GameObject("wp");
            wp.transform.SetParent(group.transform, false);
            wp.transform.localPosition = new Vector3(4, 0, 2);
        }
        var car = new GameObject("car").AddComponent<WaypointTraveller>();
        car.endAction = end;
        car.SetGroup(group);
        Host.RunFrames(3);
        Assert.Equal(new Vector3(4, 0, 2), car.transform.position);
        Assert.True(car.isMoving);
    }

    [Fact]
    public void A_pinned_widget_follows_its_moving_point_and_leaves_the_screen_behind_the_camera()
    {
        var cam = LookingAtOrigin();
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var bar = new GameObject("hp");
        bar.transform.SetParent(canvas.transform, false);
        var rt = bar.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(80, 10);
        var unit = new GameObject("unit").transform;
        var pin = bar.AddComponent<WorldPin>();
        pin.target = unit;
        pin.worldOffset = new Vector3(0, 1, 0);
        pin.screenOffset = new Vector2(0, 12);
        for (int i = 0; i < 3; i++)
        {
            unit.position = new Vector3(i * 2 - 2, i, 3);
            Host.Step();
            // UnitY repeats the pin's worldOffset, and the 12 added to Y below is its
            // screenOffset, applied in pixels after projection.
            var expected = cam.WorldToScreenPoint(unit.position + Vector3.UnitY);
            var centre = rt.GetScreenRect().center;
            Assert.Equal(expected.X, centre.X, 1);
            Assert.Equal(expected.Y + 12, centre.Y, 1);
        }
        // Ten units behind the camera. A plain perspective divide would put such a point back near
        // the middle of the screen, so the widget has to be moved out on purpose.
        unit.position = new Vector3(0, 0, -20);
        Host.Step();
        Assert.False(rt.GetScreenRect().Overlaps(new Rect(0, 0, Screen.width, Screen.height)));
    }

    [Fact]
    public void A_trail_drops_points_as_it_moves_ages_them_out_and_clears()
    {
        var shot = new GameObject("shot");
        var trail = shot.AddComponent<TrailRenderer>();
        trail.time = 0.1f; trail.minVertexDistance = 0.5f;
        // Points fall at 0 and 0.6: 0.3 is under the 0.5 minimum from the first, and 0.9 is only
        // 0.3 past the second. The four steps add up to 0.08 s, short of the 0.1 s lifetime, so
        // none has expired.
        for (int i = 0; i < 4; i++) { shot.transform.position = new Vector3(i * 0.3f, 0, 0); Host.Step(0.02); }
        Assert.Equal(new[] { 0f, 0.6f }, Enumerable.Range(0, trail.positionCount).Select(i => MathF.Round(trail.GetPosition(i).X, 2)));
        Assert.True(trail.GetAge(0) > trail.GetAge(1));
        Host.Step(0.2);
        // One point may remain, as the trail can still mark where the object stands.
        Assert.True(trail.positionCount <= 1);
        shot.transform.position = new Vector3(5, 0, 0);
        Host.Step(0.02);
        // Clear takes effect at once, with no step in between.
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Theory]
    [InlineData(false, 1f, 0.9, true)]
    [InlineData(false, 1f, 1.1, false)]
    [InlineData(false, 2f, 0.6, false)]      // a higher pitch ends sooner
    [InlineData(true, 1f, 3.0, true)]        // a loop plays on
    public void A_clip_without_loop_ends_after_its_length_without_an_audio_device(bool loop, float pitch, double seconds, bool playing)
    {
        var source = new GameObject("sfx").AddComponent<AudioSource>();
        source.clip = new AudioClip("hit", null, 1f);
        source.loop = loop; source.pitch = pitch;
        source.Play();
        // The small margin stops rounding in the summed steps from adding one too many. At pitch 2
        // the one-second clip lasts 0.5 s, so it is over by 0.6 s.
        for (double t = 0; t < seconds - 1e-9; t += 0.05) Host.Step(0.05);
        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void Ground_marked_with_mesh_colliders_is_found_apart_from_boxes_and_hit_by_rays()
    {
        var map = new GameObject("map");
        foreach (var (name, mesh) in new[] { ("shu_1", true), ("wall", false), ("shan1_2", true) })
        {
            var piece = new GameObject(name);
            piece.transform.SetParent(map.transform, false);
            // Mesh pieces stand at x = 4 and the box at x = -4, with z set by the name's length: 5
            // for "shu_1", 4 for "wall", 7 for "shan1_2". The ray below drops straight onto the
            // first.
            piece.transform.localPosition = new Vector3(mesh ? 4 : -4, 0, name.Length);
            if (mesh) piece.AddComponent<MeshCollider>(); else piece.AddComponent<BoxCollider>();
        }
        Assert.Equal(new[] { "shu_1", "shan1_2" }, map.GetComponentsInChildren<MeshCollider>().Select(c => c.name));
        Assert.True(Physics.Raycast(new Ray(new Vector3(4, 10, 5), -Vector3.UnitY), out var hit, 50));
        Assert.Equal("shu_1", hit.collider.name);
    }
}
