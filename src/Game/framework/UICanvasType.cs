namespace Game.Framework;

/// The screen layers, back to front.
public enum UICanvasType
{
    BG = 0,
    UI = 1,
    Top = 2,
    Notice = 3,
}
