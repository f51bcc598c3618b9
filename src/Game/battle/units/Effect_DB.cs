namespace Game.Battle.Units;

/// Stand-in for the effect database until it lands: holds no effects.
public class Effect_DB
{
    public static List<Effect> list = new();
    public static Effect GetItem(int index) => index >= 0 && index < list.Count ? list[index] : null;
    public static Effect GetPrefab(int pID) => list.Find(e => e.prefabID == pID);
    public static int GetPrefabIndex(int pID) => list.FindIndex(e => e.prefabID == pID);
}
