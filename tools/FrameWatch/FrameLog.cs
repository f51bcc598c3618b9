using System.Diagnostics;

namespace FrameWatch;

/// Gathers each frame's length, its drawing and tick times and allocations, and prints them
/// every few seconds with the field's size.
sealed class FrameLog : MonoBehaviour
{
    public float every = 5;

    readonly List<double> _frame = new(4096), _draw = new(4096), _tick = new(4096);
    long _bytes;
    int _allocating, _gen0, _gen1, _gen2;
    long _last = -1;
    float _since;

    protected override void Update()
    {
        long now = Stopwatch.GetTimestamp();
        if (_last >= 0)
        {
            _frame.Add((now - _last) * 1000.0 / Stopwatch.Frequency);
            _draw.Add(Game.Desktop.DesktopHost.DrawTime * 1000.0 / Stopwatch.Frequency);
            _tick.Add(Game.Desktop.DesktopHost.TickTime * 1000.0 / Stopwatch.Frequency);
            long b = Game.Desktop.DesktopHost.DrawBytes + Game.Desktop.DesktopHost.TickBytes;
            _bytes += b;
            if (b > 0) _allocating++;
        }
        else { _gen0 = GC.CollectionCount(0); _gen1 = GC.CollectionCount(1); _gen2 = GC.CollectionCount(2); }
        _last = now;
        _since += Time.unscaledDeltaTime;
        if (_since < every || _frame.Count == 0) return;
        Report();
        _since = 0;
        _frame.Clear(); _draw.Clear(); _tick.Clear();
        _bytes = 0; _allocating = 0;
        _gen0 = GC.CollectionCount(0); _gen1 = GC.CollectionCount(1); _gen2 = GC.CollectionCount(2);
        // The report's own time is not a frame of the game's.
        _last = Stopwatch.GetTimestamp();
    }

    void Report()
    {
        int creeps = SpawnManager.instance.Alive() ? SpawnManager.instance.activeUnitList.Count : 0;
        int towers = TowerManager.instance.Alive() ? TowerManager.instance.activeTowerList.Count : 0;
        int shots = SceneQuery.FindObjectsOfType<ShootObject>().Length;
        int wave = SpawnManager.instance.Alive() ? SpawnManager.instance.currentWaveIdx : -1;
        Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss} wave {wave} creeps {creeps} towers {towers} shots {shots} scale {Time.timeScale:0.#}: " +
                          $"frame {PictureShared.FrameSpread.Of(_frame)}; draw {PictureShared.FrameSpread.Of(_draw)}; tick {PictureShared.FrameSpread.Of(_tick)}; " +
                          $"{_bytes / _frame.Count} B/frame, {_allocating}/{_frame.Count} frames allocated; " +
                          $"gc {GC.CollectionCount(0) - _gen0}/{GC.CollectionCount(1) - _gen1}/{GC.CollectionCount(2) - _gen2}");
    }
}
