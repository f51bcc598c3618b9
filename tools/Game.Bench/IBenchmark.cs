namespace Game.Bench;

/// A named benchmark; Run prints its own figures.
public interface IBenchmark
{
    string Name { get; }
    void Run();
}
