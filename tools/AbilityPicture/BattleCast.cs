namespace AbilityPicture;

/// The real game: the first scene, the login, level 101 launched as the hall launches it, the
/// level tip closed; once the creeps are on the field the frost and thunder abilities come in
/// through their perks and are cast, and the demon seal waits for its target with its marker.
static class BattleCast
{
    public static bool Build() => PictureShared.GameDriver.Boot<Director>("BattleCast") != null;

    sealed class Director : MonoBehaviour
    {
        float _t;
        int _step;
        Ability _seal;
        Vector3 _aim;

        protected override void Update()
        {
            _t += Time.unscaledDeltaTime;
            switch (_step)
            {
                case 0 when _t > 3:
                    PictureShared.BattleLaunch.Level(101);
                    _step = 1;
                    break;
                case 1 when PictureShared.BattleLaunch.Entered:
                    _t = 0;
                    _step = 2;
                    break;
                case 2 when _t > 3:
                    var tip = SceneQuery.FindObjectsOfType<MissionTips>().FirstOrDefault();
                    tip?.closeButton.onClick.Invoke();
                    _step = 3;
                    break;
                case 3 when SpawnManager.GetActiveUnitList().Count(c => c.GetPos().X > -12) >= 3:
                    _seal = PerkLearning.ThunderFrostAndSeal();
                    _t = 0;
                    _step = 4;
                    break;
                case 4 when _t > 0.5f:
                    UIPerkScreen.Hide();
                    Time.timeScale = 1;
                    var lead = SpawnManager.GetActiveUnitList().OrderByDescending(c => c.GetPos().X).First();
                    // Taken before the thunder, which may strike the whole wave down.
                    _aim = SpawnManager.GetActiveUnitList().OrderBy(c => c.GetPos().X).First().GetPos();
                    AbilityManager.ActivateAbility(1, lead.GetPos());
                    AbilityManager.ActivateAbility(0, Vector3.Zero);
                    _t = 0;
                    _step = 5;
                    break;
                case 5 when _t > 0.3f:
                    // The seal's button on the ability bar, as a player presses it: the bar highlights
                    // it, shows its 取消 button and holds the battle while the target is chosen.
                    UIAbilityButton.instance.abilityButtons[_seal.instanceID].button.onClick.Invoke();
                    _step = 6;
                    break;
            }
        }

        // The marker follows the pointer, so the pointer goes where a player would aim: where the
        // last creep stood. The window counts y down from its top; the engine's screen counts it up.
        protected override void LateUpdate()
        {
            if (_step < 6 || !AbilityManager.InTargetSelectionMode() || Camera.main == null) return;
            var p = Camera.main.WorldToScreenPoint(_aim);
            Raylib_cs.Raylib.SetMousePosition((int)p.X, Raylib_cs.Raylib.GetScreenHeight() - (int)p.Y);
        }
    }
}
