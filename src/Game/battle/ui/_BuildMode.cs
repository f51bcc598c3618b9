namespace Game.Battle.UI;

/// How towers are placed: tap a free node and then a build button, or drag a tower from the bar.
public enum _BuildMode
{
    PointNBuild = 0,
    DragNDrop = 1,
}
