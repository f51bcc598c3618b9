namespace Game.Battle.UI;

/// A battle screen's static instance: set as the screen wakes, let go when that screen is destroyed
/// or the engine resets the battle's statics; a destroyed screen reads as none.
public sealed class ScreenInstance<T> where T : Component
{
    T _screen;

    public ScreenInstance() => Engine.RegisterReset(() => _screen = null);

    public T Value => _screen.Alive() ? _screen : null;

    public void Set(T screen) => _screen = screen;

    public void Release(T screen)
    {
        if (_screen == screen) _screen = null;
    }
}
