namespace Game;

public interface IUIModuleController : IFController
{
    void Init();
}
