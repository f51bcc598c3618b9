namespace Game;

public sealed class UILoadAsssetSystem : IUILoadAsssetSystem { }
