namespace Game;

public sealed class SaveSystem : SingletonOne<SaveSystem> { }
