namespace Game.Battle.Flow;

/// The running battle's resources as the rewarded-video rewards reach them. The battle's resource
/// manager sets Current while its scene runs; outside a battle there is none.
public interface IBattleRscGain
{
    private static IBattleRscGain _current;

    static IBattleRscGain() => Engine.RegisterReset(() => _current = null);

    /// Null outside a battle, also when the registered component has been destroyed with its scene.
    static IBattleRscGain Current
    {
        get => _current is Component c && !c.Alive() ? null : _current;
        set => _current = value;
    }

    /// Adds one amount per battle resource kind, in list order (gold, spirit stone).
    void GainRsc(List<float> list, _GainType type);
}
