namespace Game;

public sealed class SaveSystem : SingletonOne<SaveSystem>
{
    public Dictionary<int, string> heroEquipDict = new();
    public void Init() { }
    public Dictionary<int, int> CalEuqipAdd(string curHeroEquipStr) => new();
}
