namespace Game.Battle.Flow;

/// The battle's state. Nothing enters Paused: a pause is a time scale of 0 while the state stays Playing.
public enum _GameState
{
    Init,
    Playing,
    Paused,
    Over,
}
