namespace Game.Framework;

/// Holds the one load history of the run.
public sealed class DepotsManager
{
    public static DepotsManager Instance { get; private set; } = new();

    public readonly LoadHistory loadHistory = new();

    static DepotsManager() => Engine.RegisterReset(() => Instance = new DepotsManager());
}
