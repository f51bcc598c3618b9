namespace AbilityPicture;

/// The real game: the first scene, the login, level 101 launched as the hall launches it, the
/// level tip closed; once the creeps are on the field the frost and thunder abilities come in
/// through their perks and are cast, and the demon seal waits for its target with its marker.
static class BattleCast
{
    public static bool Build()
    {
        if (!GameHost.Boot()) return false;
        var go = new GameObject("BattleCast");
        Component.DontDestroyOnLoad(go);
        go.AddComponent<Director>();
        return true;
    }

    sealed class Director : MonoBehaviour
    {
        float _t;
        int _step;
        Ability _seal;

        protected override void Update()
        {
            _t += Time.unscaledDeltaTime;
            switch (_step)
            {
                case 0 when _t > 3:
                    PictureShared.BattleLaunch.Level101();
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
                    AbilityManager.ActivateAbility(1, lead.GetPos());
                    AbilityManager.ActivateAbility(0, Vector3.Zero);
                    AbilityManager.SelectAbility(_seal.instanceID);
                    _t = 0;
                    _step = 5;
                    break;
                case 5 when _t > 0.3f:
                    // Held still, as the ability bar holds the battle while a target is chosen.
                    Time.timeScale = 0;
                    _step = 6;
                    break;
            }
        }

        // The marker follows the pointer; here it stands where a player would aim, on the last creep.
        protected override void LateUpdate()
        {
            if (_step >= 5 && AbilityManager.InTargetSelectionMode())
            {
                var last = SpawnManager.GetActiveUnitList().OrderBy(c => c.GetPos().X).FirstOrDefault();
                if (last != null) AbilityManager.instance.activeTgtSelectIndicator.position = last.GetPos();
            }
        }
    }
}
