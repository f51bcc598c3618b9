/*
 * Checks small decorative components for flashing, random hiding, swinging, random sounds,
 * pulsing, bobbing and spinning. Each test puts a component on a new GameObject, fixes the frame
 * length or the random seed where the result depends on it, and advances time with Host.Step. The
 * expected values are then worked out from the elapsed time.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class DecorationTests : EngineTest
{
    /// <summary>
    /// Alpha is 1 minus the time, with the time capped at 1, and starts over after 1 / frequency
    /// seconds. At 2 it is back to 1 after 0.5 s; at 0.5 it reaches 0 after 1 s and stays there
    /// until 2 s.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 0.1f, 0.2f, 0.4f, 0.5f }, new[] { 0.9f, 0.8f, 0.6f, 1f })]
    [InlineData(0.5f, new[] { 0.5f, 1f, 1.5f, 2f }, new[] { 0.5f, 0f, 0f, 1f })]
    public void Flashing_runs_its_parameter_over_one_period_clamped_to_one(float frequency, float[] at, float[] alpha)
    {
        Host.FrameSeconds = 0.1;
        var flash = new GameObject("f").AddComponent<UI_Flashing>();
        flash.frequency = frequency;
        var group = flash.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        double t = 0;
        for (int i = 0; i < at.Length; i++)
        {
            // The margin keeps rounding in the summed time from causing an extra step. Since t
            // carries over, the times must be in ascending order.
            while (t < at[i] - 1e-6) { Host.Step(); t += 0.1; }
            Assert.Equal(alpha[i], group.alpha, 2);
        }
    }

    /// <summary>
    /// The key is the parent's name. With no stored 1 the decoration stays and 0 is written,
    /// whatever the roll. The roll only says which side of 0.4 the random value must fall on.
    /// </summary>
    [Theory]
    [InlineData(false, 0.99f, true, 0)]
    [InlineData(true, 0.99f, true, 0)]
    [InlineData(true, 0.1f, false, 1)]
    public void A_random_decoration_hides_only_when_its_parent_key_is_1_and_the_roll_is_below_0_4(bool stored1, float roll, bool shown, int after)
    {
        if (stored1) PlayerPrefs.SetInt("Shrine", 1);
        GameRandom.Seed(Seeds.For(roll));
        var parent = new GameObject("Shrine");
        var deco = new GameObject("lantern");
        deco.transform.SetParent(parent.transform, false);
        deco.AddComponent<RandOpenSelf>();
        Host.Step();
        Assert.Equal(shown, deco.activeSelf);
        Assert.Equal(after, PlayerPrefs.GetInt("Shrine", -1));
    }

    /// Seeds whose first uniform value lies above or below 0.4.
    static class Seeds
    {
        /// <summary>
        /// Relies on GameRandom's first value for a seed falling on the same side of 0.4 as that of
        /// Random with this seed.
        /// </summary>
        public static int For(float roll)
        {
            for (int s = 0; ; s++)
                if (new Random(s).NextDouble() < 0.4 == roll < 0.4f) return s;
        }
    }

    [Fact]
    public void A_swing_waits_half_a_second_turns_for_half_a_swing_then_reverses_and_pauses_a_second()
    {
        // 0.125 is exact in binary, so the summed time meets the half second and the full second
        // without rounding error.
        Host.FrameSeconds = 0.125;
        var swing = new GameObject("s").AddComponent<OscillateRotate>();
        swing.axis = _Axis.Y;
        swing.speed = 10;
        Host.Step();
        // The expected turns are built from the sign read here, so the test holds for either
        // starting direction.
        float s0 = swing.sign;
        var turns = new List<float>();
        float last = MathX.ToEuler(swing.transform.rotation).Y;
        for (int i = 0; i < 18; i++)
        {
            Host.Step();
            float yaw = MathX.ToEuler(swing.transform.rotation).Y;
            // Brings the difference into -180 to 180 across the wrap: from 0 to 350 gives 890 %
            // 360 - 180 = -10.
            turns.Add(MathF.Round((yaw - last + 540) % 360 - 180));
            last = yaw;
        }
        // With the step before the loop, the first turn falls on step 4, at 0.5 s. The reversed
        // turn comes on step 11 and the next on step 19, 8 steps or 1 s later.
        var expected = new List<float> { 0, 0 };
        expected.AddRange(Enumerable.Repeat(10 * s0, 7));
        expected.Add(-10 * s0);
        expected.AddRange(Enumerable.Repeat(0f, 7));
        expected.Add(-10 * s0);
        Assert.Equal(expected, turns);
    }
    [Fact]
    public void A_random_sound_plays_a_clip_of_its_list_each_time_it_is_shown_again_but_not_at_its_first_showing()
    {
        var clips = new List<AudioClip> { new("a", null, 1f), new("b", null, 1f) };
        var go = new GameObject("bell");
        var source = go.AddComponent<AudioSource>();
        go.AddComponent<RandSound>().clipList = clips;
        Host.Step();
        Assert.Equal(0, source.PlayCount);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(1, source.PlayCount);
        // The clip is picked at random, so only its membership in the list can be checked.
        Assert.Contains(source.clip, clips);
    }

    [Fact]
    public void The_pulse_runs_on_real_time_while_the_bob_and_the_spin_stand_still_when_paused()
    {
        Host.FrameSeconds = 0.05;
        var pulse = new GameObject("p").AddComponent<UI_AnimateScale>();
        var bob = new GameObject("b").AddComponent<OscillateMove>();
        bob.axis = _Axis.Y;
        bob.transform.localPosition = new Vector3(1, 2, 3);
        var spin = new GameObject("s").AddComponent<RotateYAxis>();
        Host.Step();
        Time.timeScale = 0;
        var (scale, pos, rot) = (pulse.transform.localScale, bob.transform.localPosition, spin.transform.rotation);
        for (int i = 0; i < 3; i++) Host.Step();
        Assert.NotEqual(scale, pulse.transform.localScale);
        // The pulse adds between 0 and 0.5 to a scale of 1, following the real clock that runs on
        // at time scale 0.
        float v = 0.5f * (MathF.Sin(10f * Time.realtimeSinceStartup) * 0.5f + 0.5f);
        Assert.Equal(1 + v, pulse.transform.localScale.X, 4);
        Assert.Equal((pos, rot), (bob.transform.localPosition, spin.transform.rotation));
        Assert.Equal((1f, 3f), (pos.X, pos.Z));
        // The bob swings around the y of 2 it was given before its first step, and Time.time has
        // stood still since the pause.
        Assert.Equal(2 + 0.5f * MathF.Sin(5 * Time.time), pos.Y, 4);

        // 35 degrees per second per unit of speed: 175 with the default.
        Time.timeScale = 1;
        float yaw = MathX.ToEuler(spin.transform.rotation).Y;
        for (int i = 0; i < 4; i++) Host.Step();
        // Four frames of 0.05 s make 0.2 s, and 0.2 * 175 = 35. Adding 360 keeps the difference
        // positive if the yaw wraps.
        Assert.Equal(35f, (MathX.ToEuler(spin.transform.rotation).Y - yaw + 360) % 360, 1);
    }
}
