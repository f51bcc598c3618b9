namespace Game;

public sealed class UIModuleSystem : IUIModuleSystem { }
