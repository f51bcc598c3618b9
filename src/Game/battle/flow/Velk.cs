namespace Game.Battle.Flow;

/// Stand-in for the battle event hub until it lands.
public static class Velk
{
    public static event Action<string> onPopupMessageE;
    public static event Action<string, Vector3> onTextOverlayE;
    public static event Action<Unit> onNewUnitE;
    public static event Action<UnitTower> onTowerConstructingE;
    public static void PopupMessage(string msg) => onPopupMessageE?.Invoke(msg);
    public static void TextOverlay(string msg, Vector3 pos) => onTextOverlayE?.Invoke(msg, pos);
    public static void OnNewUnit(Unit unit) => onNewUnitE?.Invoke(unit);
    public static void OnTowerConstructing(UnitTower tower) => onTowerConstructingE?.Invoke(tower);
}
