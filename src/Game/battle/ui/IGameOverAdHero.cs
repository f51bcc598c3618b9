namespace Game.Battle.UI;

/// The battle result screen as the rewarded-video reward for the stage's reward hero reaches it.
/// The result screen sets Current while its scene runs; outside a battle there is none.
public interface IGameOverAdHero
{
    private static IGameOverAdHero _current;

    static IGameOverAdHero() => Engine.RegisterReset(() => _current = null);

    /// Null when no result screen exists, also when the registered one has been destroyed.
    static IGameOverAdHero Current
    {
        get => _current is Component c && !c.Alive() ? null : _current;
        set => _current = value;
    }

    /// Grants the level's reward hero and shows the won-battle settlement.
    void GetNewAdHero();

    /// The hero video closed or failed to play: the settlement shows unless its reward still arrives.
    void VideoEnded();
}
