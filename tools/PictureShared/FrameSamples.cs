using System.Diagnostics;

namespace PictureShared;

/// A run of the window's frames: each one's length, the host's drawing and tick times and the bytes
/// they allocated, and the collections since the run began, for the tools that time the window.
sealed class FrameSamples
{
    public readonly List<double> Frame = new(4096), Draw = new(4096), Tick = new(4096);
    public long DrawBytes, TickBytes;
    /// Frames whose drawing or tick allocated at all.
    public int Allocating;
    int _gen0, _gen1, _gen2;

    public FrameSamples() => Clear();

    /// Adds a frame frameMs long with what the host measured of it.
    public void Add(double frameMs)
    {
        Frame.Add(frameMs);
        Draw.Add(Game.Desktop.DesktopHost.DrawTime * 1000.0 / Stopwatch.Frequency);
        Tick.Add(Game.Desktop.DesktopHost.TickTime * 1000.0 / Stopwatch.Frequency);
        long draw = Game.Desktop.DesktopHost.DrawBytes, tick = Game.Desktop.DesktopHost.TickBytes;
        DrawBytes += draw;
        TickBytes += tick;
        if (draw + tick > 0) Allocating++;
    }

    /// Starts a new run: no frames, and collections counted from now.
    public void Clear()
    {
        Frame.Clear(); Draw.Clear(); Tick.Clear();
        DrawBytes = TickBytes = 0;
        Allocating = 0;
        (_gen0, _gen1, _gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
    }

    /// The collections of each generation since the run began.
    public (int gen0, int gen1, int gen2) Collections() =>
        (GC.CollectionCount(0) - _gen0, GC.CollectionCount(1) - _gen1, GC.CollectionCount(2) - _gen2);
}
