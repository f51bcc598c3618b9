namespace Game.Platform.Core;

/// Turns what a desktop window reports each frame into the platform's pause calls. Going to the
/// background is the window being minimised or hidden, and coming back is it showing again; focus
/// alone only says whether input is the game's (edge scrolling), since on a desktop another window
/// takes the focus all the time while the game stays in view.
public sealed class WindowWatch
{
    bool _away;

    public void Observe(bool focused, bool shown)
    {
        if (shown == _away)
        {
            _away = !shown;
            Engine.ApplicationPause(_away);
        }
        Application.isFocused = focused && shown;
    }
}
