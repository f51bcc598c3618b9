/*
 * Fills the tip's texts from the level record, then starts a coroutine that stops game time after
 * a second. Closing the tip undoes the freeze, shows the battle camera and HUD, and only then
 * sends the tutorial step and calls LatePerk.
 */
using System.Collections;

namespace Game.Battle.Flow;

/// The level tip shown when a battle opens. One second in it freezes the battle unless it has been
/// closed; closing it resumes at speed 1, may send the tutorial step and buys the avatar's perk.
public sealed class MissionTips : MonoBehaviour
{
    public Text NameText;
    public Text tipText;
    public Button closeButton;

    protected override void Start()
    {
        if (closeButton != null) closeButton.onClick.AddListener(btnClose);
        var spawn = BattleManager.instance?.gameSpawn;
        if (spawn != null)
        {
            var (title, tip) = spawn.LevelType switch
            {
                0 => ("常规战", "坚持到最后,并消灭所有妖兽"),
                1 => ("妖王战", "妖王将在第一波进攻后不久出现"),
                2 => ("经济战", "需要在限制时间内,使金币和灵石达到指定数量"),
                3 => ("策略战", "本关没有资源建筑，但初始资源较多"),
                4 => (spawn.MiGongID == SpawnManager.EndlessLevel ? "无尽战" : "守护战", "大批敌方部队会进攻我们，坚持住"),
                _ => (null, null),
            };
            // An unknown level type leaves the texts as they were laid out.
            if (title != null)
            {
                if (NameText != null) NameText.text = title;
                if (tipText != null) tipText.text = tip;
            }
        }
        StartCoroutine(Freeze());
    }

    IEnumerator Freeze()
    {
        yield return new WaitForSeconds(1);
        Time.timeScale = 0;
    }

    public void btnClose()
    {
        // Without this, closing the tip within its first second would let the pending Freeze stop
        // time afterwards, with no tip left to resume it.
        StopAllCoroutines();
        Time.timeScale = 1;
        gameObject.SetActive(false);
        var bm = BattleManager.instance;
        if (bm != null)
        {
            bm.uicamera?.SetActive(true);
            bm.hudObj?.SetActive(true);
        }
        SendGuideStep();
        bm?.LatePerk();
    }

    static void SendGuideStep()
    {
        var steps = PlayerPrefs.GetString("xinshouyindaostep", "");
        if (string.IsNullOrEmpty(steps)) return;
        // Entries are compared whole, so "12" does not count as "1". With "1|3" stored, level 102
        // sends step 2 and level 101 sends nothing.
        var entries = steps.Split('|');
        int level = BattleManager.instance?.gameSpawn?.MiGongID ?? 0;
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        if (level == 101 && !entries.Contains("1")) bus.DispatchEvent(UINotifEnum.SHOW_PLAYERGUIDE_STEP, 1);
        else if (level == 102 && !entries.Contains("2")) bus.DispatchEvent(UINotifEnum.SHOW_PLAYERGUIDE_STEP, 2);
    }
}
