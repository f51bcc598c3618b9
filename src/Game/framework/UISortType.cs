namespace Game.Framework;

/// Where a screen goes among the other screens of its layer when it is shown.
public enum UISortType
{
    First = 0,
    Last = 1,
}
