namespace Game.Framework;

/// The sound system's layers; Play takes one, Stop and ContinePlay a mask.
[Flags]
public enum SoundLayer
{
    None = 0,
    UI = 1,
    BG = 16,
    Game = 256,
    ALL = 286331153,
}
