/*
 * Tests that SelectIndicator plays the particle effect on its own object each time the object is
 * shown, with the start rotation taken from the object's heading. It looks for the particle system
 * at the first showing only, so the order of adding components and switching the object on decides
 * the result.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class SelectIndicatorTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_showing_restarts_the_effect_turned_to_the_objects_heading(bool indicatorFirst)
    {
        var go = new GameObject("ring");
        // Switched off first, so that adding the components does not count as the first showing.
        go.SetActive(false);
        go.transform.eulerAngles = new Vector3(0, 90, 0);
        SelectIndicator indicator;
        ParticleSystem ps;
        if (indicatorFirst) { indicator = go.AddComponent<SelectIndicator>(); ps = go.AddComponent<ParticleSystem>(); }
        else { ps = go.AddComponent<ParticleSystem>(); indicator = go.AddComponent<SelectIndicator>(); }
        // With playOnAwake off, only the indicator can have started the effect.
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 10;

        go.SetActive(true);
        Assert.True(indicator.init);
        Assert.Same(ps, indicator.pSystem);
        Assert.True(ps.isPlaying);
        // The heading is in degrees and the rotation in radians: 90 becomes about 1.5708.
        Assert.Equal(90 * 0.017453292f, ps.main.startRotation, 4);
        Host.RunSeconds(0.5);
        Assert.True(ps.particleCount > 0);
        foreach (var p in ps.particles) Assert.Equal(90 * 0.017453292f, p.rotation, 4);

        go.SetActive(false);
        go.transform.eulerAngles = new Vector3(0, 200, 0);
        go.SetActive(true);
        Assert.True(ps.isPlaying);
        Assert.Equal(200 * 0.017453292f, ps.main.startRotation, 4);
    }

    /// It looks for its particle system the first time it is shown: one added after that is never played.
    [Fact]
    public void First_shown_before_its_particle_system_is_added_it_finds_none_and_plays_nothing()
    {
        var log = CaptureLog();
        var go = new GameObject("ring");
        // A new object is active, so the first showing happens here, before there is a particle
        // system to find.
        var indicator = go.AddComponent<SelectIndicator>();
        go.AddComponent<ParticleSystem>().main.playOnAwake = false;
        go.SetActive(false);
        go.SetActive(true);
        Host.Step();
        // init is set even though nothing was found, so switching the object off and on does not
        // search again.
        Assert.True(indicator.init);
        Assert.Null(indicator.pSystem);
        Assert.False(go.GetComponent<ParticleSystem>().isPlaying);
        Assert.Empty(log);
    }
}
