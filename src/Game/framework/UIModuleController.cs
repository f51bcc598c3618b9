namespace Game;

public sealed class UIModuleController : IUIModuleController
{
    public void Init() { }
}
