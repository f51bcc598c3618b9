namespace Game;

public interface IAllConfigController : IFController
{
    void Init();
}
