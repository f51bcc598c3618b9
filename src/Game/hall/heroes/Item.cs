namespace Game.Hall.Heroes;

/// The base of every item the player keeps.
public class Item
{
    public ItemData itemData;
    /// Star level from 0: the number of stars shown.
    public int starLv;
    /// The equipment level the piece was made at: 1 or a multiple of 10 up to 100.
    public int Lv;
    /// Quality 1 to 6.
    public int qality;
    /// 0 or 1.
    public int isLocked;
    /// Strength: the piece's power score.
    public int qiangdu;
    /// The bonus list: stat "#" value pairs joined by "|".
    public string addstring = "";
    public bool Stackable;
    public Sprite itemIcon;
    /// The quality frame.
    public Sprite qaIcon;

    public virtual void Use() { }
}
