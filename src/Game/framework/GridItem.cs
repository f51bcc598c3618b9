namespace Game.Framework;

/// One recycled cell of a scroll grid: the data index it shows (-1 unbound, then shrunk to nothing).
public sealed class GridItem
{
    int _index = -1;
    public object data;
    public SerializableKeyObject itemData;
    public RectTransform rectTransform { get; }

    public GridItem(RectTransform cell)
    {
        rectTransform = cell;
        itemData = cell.gameObject.GetComponent<SerializableKeyObject>();
        index = -1;
    }

    public int index
    {
        get => _index;
        set
        {
            _index = value;
            rectTransform.transform.localScale = value < 0 ? Vector3.Zero : Vector3.One;
        }
    }
}
