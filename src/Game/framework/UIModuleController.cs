namespace Game;

public sealed class UIModuleController : IUIModuleController { }
