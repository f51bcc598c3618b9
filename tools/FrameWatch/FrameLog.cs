/*
 * Times the gap between successive Update calls with Stopwatch and collects the gaps until the
 * interval has passed; Report then prints a summary and Update clears the samples for the next
 * interval.
 */
using System.Diagnostics;

namespace FrameWatch;

/// Gathers each frame's length, its drawing and tick times and allocations, and prints them
/// every few seconds with the field's size.
sealed class FrameLog : MonoBehaviour
{
    public float every = 5;

    readonly PictureShared.FrameSamples _frames = new();
    /// <summary>
    /// Stopwatch ticks at the previous Update; -1 means none yet, so the first call adds no frame
    /// length.
    /// </summary>
    long _last = -1;
    float _since;

    protected override void Update()
    {
        long now = Stopwatch.GetTimestamp();
        if (_last >= 0) _frames.Add((now - _last) * 1000.0 / Stopwatch.Frequency);
        else _frames.Clear();
        _last = now;
        // Unscaled, so pausing or speeding up the game leaves the interval unchanged.
        _since += Time.unscaledDeltaTime;
        // An empty sample set must not reach Report, which divides by the frame count.
        if (_since < every || _frames.Frame.Count == 0) return;
        Report();
        _since = 0;
        _frames.Clear();
        // The report's own time is not a frame of the game's.
        _last = Stopwatch.GetTimestamp();
    }

    void Report()
    {
        int creeps = SpawnManager.instance.Alive() ? SpawnManager.instance.activeUnitList.Count : 0;
        int towers = TowerManager.instance.Alive() ? TowerManager.instance.activeTowerList.Count : 0;
        int shots = SceneQuery.FindObjectsOfType<ShootObject>().Length;
        // Without a live spawn manager the wave prints as -1, while its creeps print as 0.
        int wave = SpawnManager.instance.Alive() ? SpawnManager.instance.currentWaveIdx : -1;
        int count = _frames.Frame.Count;
        var (gen0, gen1, gen2) = _frames.Collections();
        Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss} wave {wave} creeps {creeps} towers {towers} shots {shots} scale {Time.timeScale:0.#}: " +
                          $"frame {PictureShared.FrameSpread.Of(_frames.Frame)}; draw {PictureShared.FrameSpread.Of(_frames.Draw)}; tick {PictureShared.FrameSpread.Of(_frames.Tick)}; " +
                          $"{(_frames.DrawBytes + _frames.TickBytes) / count} B/frame, {_frames.Allocating}/{count} frames allocated; gc {gen0}/{gen1}/{gen2}");
    }
}
