// Deliberate breaches of the folder rules, read by ArchitectureTests as compiled IL: each class
// counts as lying in the game folder its namespace names after "Fixtures".
namespace Game.Tests.Architecture.Fixtures.Hall.Home
{
    sealed class UnitField { public Perk perk = null; }
    /// <summary>
    /// The method returns object, so its signature says nothing of the battle; only the field or
    /// method token in the IL body gives the use away.
    /// </summary>
    static class BattleScreenCall { public static object Find() => Game.Battle.UI.UI.instance; }
    static class UnitCast { public static bool Is(object o) => o is Perk; }
    static class FlowIsAllowed { public static void Ask() => Velk.PopupMessage("x"); }
}

namespace Game.Tests.Architecture.Fixtures.Hall.Heroes
{
    /// <summary>
    /// The battle call sits in a lambda, whose body belongs to a nested closure class. It is caught
    /// only because nested types are counted for their outermost type.
    /// </summary>
    static class UnitInClosure { public static Func<int> Later() => () => PerkManager.IsEnabled() ? 1 : 0; }
    /// <summary>
    /// Perk appears here only as a generic argument, so this use is found only if List&lt;Perk&gt;
    /// is taken apart into its list type and its element type.
    /// </summary>
    static class UnitListLocal { public static int Count() { var list = new List<Perk>(); return list.Count; } }
}

namespace Game.Tests.Architecture.Fixtures.Data
{
    /// <summary>
    /// IBattleRscGain is one of the listed data seams, so this call into the battle must produce no
    /// broken line.
    /// </summary>
    static class SeamIsAllowed { public static void Gain() => IBattleRscGain.Current?.GainRsc(new List<float>(), default); }
    static class FlowOutsideSeam { public static void Hub() => Velk.PopupMessage("x"); }
}

namespace Game.Tests.Architecture.Fixtures.Data.Tables
{
    static class UnitsMethod { public static object Load() => Perk_DB.GetList(); }
}

namespace Game.Tests.Architecture.Fixtures.Screens
{
    sealed class FixtureView : BaseUIView<FixturePanelView>
    {
        /// <summary>
        /// LoginPanelView belongs to another screen, which is the breach. The view's own
        /// FixturePanelView shares its screen and must not be reported.
        /// </summary>
        public override void OnInit() { var other = new LoginPanelView(); other.Init(null); }
        public override void OnShow() { }
        public override void OnHide() { }
        public override void OnDestroy() { }
    }

    sealed class FixturePanelView : IGView { public void Init(UIView selfUIView) { } }

    sealed class OwnPanelOnly : BaseUIView<OwnPanel>
    {
        public override void OnInit() => view.Init(null);
        public override void OnShow() { }
        public override void OnHide() { }
        public override void OnDestroy() { }
    }

    sealed class OwnPanel : IGView { public void Init(UIView selfUIView) { } }
}
