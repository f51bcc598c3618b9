namespace Game;

public sealed class AllConfigController : IAllConfigController
{
    public void Init() { }
}
