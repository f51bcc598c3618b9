/*
 * Checks emission, ageing, motion, pooling, visibility and failure handling of ParticleSystem.
 * Make builds a configured system, Host's frames advance it, and the tests read its particle
 * records and counts. Frames last 0.25 seconds unless a test changes them, a value binary floats
 * hold exactly, so counts and ages can be worked out by hand.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class ParticleSystemTests : EngineTest
{
    public ParticleSystemTests() => Host.FrameSeconds = 0.25;

    /// <summary>
    /// The object is inactive while it is set up, so the system first wakes with its final
    /// settings. The long lifetime and duration keep particles from dying and cycles from ending
    /// during a test; setup runs after them and can override both.
    /// </summary>
    static ParticleSystem Make(bool play = true, Action<ParticleSystem> setup = null)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = play;
        ps.main.startLifetime = 100;
        ps.main.duration = 100;
        setup?.Invoke(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// The expected counts are rate times speed times seconds, with two limits. A one-shot system
    /// of 0.5 seconds stops at 10 * 0.5 = 5 while a looping one goes on to 20, and a pool of 7 caps
    /// the 100 that were due.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, true, 100f, 1000, 1.0, 10)]
    [InlineData(10f, 1f, true, 100f, 1000, 2.0, 20)]
    [InlineData(10f, 2f, true, 100f, 1000, 1.0, 20)]
    [InlineData(10f, 1f, false, 0.5f, 1000, 2.0, 5)]
    [InlineData(10f, 1f, true, 0.5f, 1000, 2.0, 20)]
    [InlineData(100f, 1f, true, 100f, 7, 1.0, 7)]
    public void A_playing_system_emits_its_rate_over_its_own_time_within_its_cycle_and_pool(
        float rate, float speed, bool loop, float duration, int capacity, double seconds, int expected)
    {
        var ps = Make(setup: p =>
        {
            p.emission.rateOverTime = rate;
            p.main.simulationSpeed = speed;
            p.main.loop = loop;
            p.main.duration = duration;
            p.main.maxParticles = capacity;
        });
        Host.RunSeconds(seconds);
        Assert.Equal(expected, ps.particleCount);
        // The one-shot row has finished emitting but still counts as playing, because its
        // particles are alive.
        Assert.True(ps.isPlaying);
        Assert.Equal(loop, ps.isEmitting);
    }

    [Fact]
    public void Particles_move_with_their_start_speed_and_end_with_their_lifetime_then_a_one_shot_system_stops()
    {
        var ps = Make(setup: p =>
        {
            p.main.loop = false;
            p.main.duration = 0.25f;
            p.main.startLifetime = 1;
            p.main.startSpeed = 2;
            p.emission.rateOverTime = 0;
            p.shape.shapeType = ParticleShapeType.Sphere;
            // With no radius the particles start at the centre, so the length of a position is the
            // distance travelled: 3 frames * 0.25 * speed 2 = 1.5.
            p.shape.radius = 0;
        });
        ps.Emit(3);
        Host.RunFrames(3);
        Assert.Equal(3, ps.particleCount);
        foreach (var p in ps.particles)
        {
            Assert.Equal(1.5f, p.position.Length(), 4);
            Assert.Equal(0.25f, p.remainingLifetime, 4);
        }
        Assert.True(ps.isPlaying);
        // The fourth frame brings the age to exactly 1, which ends the particles; with the cycle
        // over and nothing alive, the system stops itself.
        Host.Step();
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void A_parked_system_given_particles_ages_them_out_and_runs_again_when_played()
    {
        var ps = Make(play: false, setup: p => p.main.startLifetime = 0.5f);
        Host.RunFrames(2);
        // Emit works without Play: the particles age from 0.5 to 0.25 in one frame, and the system
        // still doesn't report itself as playing.
        ps.Emit(4);
        Host.Step();
        Assert.Equal(4, ps.particleCount);
        Assert.Equal(0.25f, ps.particles[0].remainingLifetime, 4);
        Host.RunFrames(2);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        ps.Play();
        Host.RunSeconds(0.5);
        Assert.Equal(5, ps.particleCount);
    }

    [Fact]
    public void Each_particle_keeps_its_own_record_while_others_die_before_it_and_the_pool_grows()
    {
        var ps = Make(play: false, setup: p =>
        {
            // Two batches of two fill this pool, so the third batch forces the growth.
            p.main.maxParticles = 4;
            p.shape.shapeType = ParticleShapeType.Sphere;
            p.shape.radius = 0;
        });
        // Size tells the batches apart: lifetime, speed and colour each batch was given.
        var batches = new (float size, float life, float speed, Color color)[]
        {
            (1, 0.25f, 0, new Color(1, 0, 0, 1)),
            (2, 1, 2, new Color(0, 0, 1, 1)),
            (3, 2, 4, new Color(0, 1, 0, 1)),
        };
        foreach (var (size, life, speed, color) in batches)
        {
            // The last batch needs more room than the pool had: the live particles move to a larger one.
            if (size == 3) ps.main.maxParticles = 8;
            // Settings are read when a particle is emitted, so changing them between batches
            // leaves the earlier particles as they were.
            ps.main.startSize = size;
            ps.main.startLifetime = life;
            ps.main.startSpeed = speed;
            ps.main.startColor = color;
            ps.Emit(2);
        }
        Host.Step();
        // The first batch lay at the front and ran out; the last particles took their places.
        Assert.Equal(4, ps.particleCount);
        foreach (var p in ps.particles)
        {
            var (size, life, speed, color) = batches.Single(b => b.size == p.size);
            Assert.NotEqual(1f, size);
            Assert.Equal(color, p.color);
            Assert.Equal(life, p.startLifetime);
            Assert.Equal(life - 0.25f, p.remainingLifetime, 4);
            Assert.Equal(speed * 0.25f, p.position.Length(), 4);
            Assert.Equal(speed, p.velocity.Length(), 4);
        }
        // Four are alive and two of them have size 3, so the other two are the size 2 batch: no
        // record was lost or doubled when particles moved.
        Assert.Equal(2, ps.particles.ToArray().Count(p => p.size == 3));
    }

    /// <summary>
    /// Both rows advance the system by 0.25 of its own time per frame: 1 * 0.25 and 2.5 * 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25)]
    [InlineData(2.5f, 0.1)]
    public void Each_particle_moves_on_from_where_it_started_while_others_die_around_it(float speed, double frame)
    {
        Host.FrameSeconds = frame;
        GameRandom.Seed(3);
        var ps = Make(play: false, setup: p =>
        {
            p.main.simulationSpeed = speed;
            p.main.startSpeed = 1.5f;
            p.shape.shapeType = ParticleShapeType.Sphere;
            p.shape.radius = 2;
        });
        // Short-lived particles between long-lived ones: their deaths move the others to new slots.
        var born = new Dictionary<Vector3, Vector3>();
        foreach (var life in new[] { 0.3f, 5f, 0.3f, 5f, 0.3f, 5f })
        {
            ps.main.startLifetime = life;
            ps.Emit(2);
            // New particles are appended, so the two just emitted are the last two.
            var p = ps.particles[^1];
            if (life > 1) { born[p.velocity] = p.position; born[ps.particles[^2].velocity] = ps.particles[^2].position; }
        }
        // The short lives end within a few frames; a count that never falls fails here instead of
        // holding the run until its hang limit.
        int frames = 0;
        for (; ps.particleCount > born.Count; frames++)
        {
            Assert.True(frames < 100, ps.particleCount + " particles still live, " + born.Count + " should");
            Host.Step();
        }
        Host.RunFrames(2);
        // A life of 0.3 ends in the second frame of 0.25, so with the two extra frames the
        // survivors have lived 4 * 0.25 = 1 and have 4 left.
        float lived = (frames + 2) * (float)frame * speed;
        Assert.Equal(born.Count, ps.particleCount);
        foreach (var p in ps.particles)
        {
            Assert.Equal(5f - lived, p.remainingLifetime, 4);
            var expected = born[p.velocity] + p.velocity * lived;
            Assert.True(Vector3.Distance(expected, p.position) < 1e-4f, $"{p.position} should be {expected}");
        }
    }

    [Fact]
    public void Time_scale_0_freezes_particles_and_emission()
    {
        var ps = Make();
        Host.RunSeconds(1);
        var before = ps.particles.ToArray();
        Time.timeScale = 0;
        // Two real seconds, in which 20 particles would be due at the default rate.
        Host.RunFrames(8);
        Assert.Equal(before, ps.particles.ToArray());
        Time.timeScale = 1;
        Host.Step();
        Assert.True(ps.particleCount > before.Length);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_finish_and_Play_starts_again()
    {
        var ps = Make(setup: p => p.main.startLifetime = 1);
        Host.RunSeconds(0.75);
        int live = ps.particleCount;
        Assert.True(live > 0);
        ps.Stop();
        // Stop clears isPlaying at once even though particles are still alive and go on ageing.
        Assert.False(ps.isPlaying);
        Host.Step();
        Assert.Equal(live, ps.particleCount);
        Host.RunSeconds(1);
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        Host.RunSeconds(0.5);
        Assert.Equal(5, ps.particleCount);
        // Clear removes the particles but doesn't stop the system.
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Hiding_a_system_clears_it_and_showing_it_plays_it_afresh()
    {
        var ps = Make();
        Host.RunSeconds(1);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.DoesNotContain(ps, RenderRegistry.ParticleSystems);
        // A second spent hidden must count for nothing: the half second after showing gives 5
        // particles, as from a fresh start.
        Host.RunSeconds(1);
        ps.gameObject.SetActive(true);
        Assert.Contains(ps, RenderRegistry.ParticleSystems);
        Assert.Contains(ps, RenderRegistry.Renderers);
        Host.RunSeconds(0.5);
        Assert.Equal(5, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Cone)]
    public void Particles_start_inside_their_shape_and_leave_it_the_way_it_points(ParticleShapeType type)
    {
        GameRandom.Seed(5);
        var ps = Make(play: false, setup: p =>
        {
            p.shape.shapeType = type;
            p.shape.radius = 2;
            p.shape.angle = 30;
        });
        // No frame runs after this, so the positions are still the starting positions.
        ps.Emit(200);
        foreach (var p in ps.particles)
        {
            Assert.True(p.position.Length() <= 2.0001f);
            var dir = Vector3.Normalize(p.velocity);
            if (type == ParticleShapeType.Sphere)
                Assert.Equal(1f, Vector3.Dot(dir, Vector3.Normalize(p.position)), 3);
            else
            {
                // A cone starts its particles on a flat disc across its axis, and they lean away
                // from that axis by no more than the set angle. The cosine is clamped because
                // rounding past 1 would turn Acos into NaN.
                Assert.Equal(0f, p.position.Z);
                Assert.True(MathF.Acos(Math.Clamp(dir.Z, -1, 1)) * MathX.Rad2Deg <= 30.01f);
                Assert.True(Vector3.Dot(new Vector3(dir.X, dir.Y, 0), p.position) >= -1e-4f, "leans outward");
            }
        }
    }

    [Fact]
    public void Copies_of_a_template_have_their_own_settings_and_particles()
    {
        var template = TemplateReader.ReadText("""
        { "name": "fx", "components": [ { "type": "ParticleSystem", "texturePath": "ring.png",
            "main": { "startSize": 3, "startRotation": 1.5, "startColor": "#FF000080", "playOnAwake": false },
            "emission": { "rateOverTime": 4 }, "shape": { "shapeType": "Sphere", "radius": 0.5 } } ] }
        """, "fx");
        var a = Component.Instantiate(template).GetComponent<ParticleSystem>();
        var b = Component.Instantiate(template).GetComponent<ParticleSystem>();
        Assert.Equal(3f, a.main.startSize);
        Assert.Equal(ParticleShapeType.Sphere, a.shape.shapeType);
        Assert.False(a.isPlaying);

        a.main.startRotation = 0.25f;
        a.Emit(2);
        // The change made to the first copy must not reach the second, so settings can't be shared
        // between copies.
        Assert.Equal(1.5f, b.main.startRotation);
        Assert.Equal(0, b.particleCount);
        Assert.Equal(0.25f, a.particles[0].rotation);
        // The last two hex digits are alpha: 80 is 128, out of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), a.particles[0].color);
    }

    [Fact]
    public void A_system_that_fails_to_run_is_logged_and_stopped_while_the_frame_and_the_others_go_on()
    {
        var errors = new List<string>();
        Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        var healthy = Make(setup: p => p.emission.rateOverTime = 4);
        var broken = Make(setup: p => p.emission.rateOverTime = 4);
        broken.main = null;   // a template that wrote its settings as null
        var doomed = new GameObject("doomed");
        // Destruction is carried out during a Step, so this object being gone shows that the frame
        // got past the failing system.
        Engine.Destroy(doomed);

        Host.Step();
        Host.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.Equal(2, healthy.particleCount);
        // Two frames ran but one error is expected, since the failing system is stopped the first
        // time.
        Assert.Single(errors, e => e.Contains("Particle system"));
    }

    [Fact]
    public void Running_a_full_system_allocates_nothing()
    {
        var ps = Make(setup: p =>
        {
            p.main.startLifetime = 0.5f;
            p.main.maxParticles = 64;
            p.emission.rateOverTime = 500;
        });
        Host.FrameSeconds = 1 / 60.0;
        // Two seconds of running first, so the pool is full and one-time allocations are over
        // before measuring. With 500 due per second and a life of 0.5, the 64 slots keep being
        // reused.
        Host.RunFrames(120);
        Assert.Equal(64, ps.particleCount);
        Assert.Equal(0, AllocationWindow.Bytes(() => Host.RunFrames(600)));
    }

    [Theory]
    [InlineData(ParticleShapeType.Sphere, 0.25)]
    [InlineData(ParticleShapeType.Cone, 1.0 / 60)]
    public void Particles_emitted_frame_by_frame_leave_the_simulations_draws_alone(ParticleShapeType type, double frame)
    {
        GameRandom.Seed(9);
        // The draws expected when no particles exist. Taking one after each second of emission
        // must give the same three; a particle drawing from GameRandom would shift the sequence.
        var expected = new[] { GameRandom.Value, GameRandom.Value, GameRandom.Value };
        GameRandom.Seed(9);
        Host.FrameSeconds = frame;
        var ps = Make(setup: p => { p.emission.rateOverTime = 50; p.shape.shapeType = type; });
        var drawn = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            Host.RunSeconds(1);
            drawn.Add(GameRandom.Value);
        }
        // About 150 are due in three seconds, so this proves that emission really ran between the
        // draws.
        Assert.True(ps.particleCount > 100);
        Assert.Equal(expected, drawn);
    }
}
