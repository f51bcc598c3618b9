namespace Game.Framework;

/// Hands out the keys of GameSystem actions.
public static class GameSystemKey
{
    static int id;

    static GameSystemKey() => Engine.RegisterReset(() => id = 0);

    public static int GenerateID() => ++id;
}
