namespace Game.Framework;

/// Creates the screen modules and finds the screen root.
public interface IUIModuleController : IFController
{
    /// Creates every screen module and registers its names on the bus; once, at start-up.
    void Init();

    /// The first scene's screen root; null while there is none.
    UIRoot UIRoot();
}
