namespace Game.Battle.Flow;

/// The countdown of an economy level: gold and spirit-stone targets tested once a second of game
/// time; meeting both wins one second later, running out costs a life every frame.
public sealed class MoxTimeDown : MonoBehaviour
{
    public Text timeText, moneyText, stoneText;
    public GameObject moneyObj, linshiObj;
    public float timeDownNum;
    public int needMoney, needStone;
    public bool isWin, isEnd;
    public float tempTime;

    /// False until a valid "seconds-gold-stone" text sets the countdown up.
    bool _armed;

    public void SetInitInfo(string initInfo)
    {
        var parts = (initInfo ?? "").Split('-');
        if (parts.Length < 3 || !int.TryParse(parts[0], out int secs) || !int.TryParse(parts[1], out needMoney) || !int.TryParse(parts[2], out needStone))
        {
            Log.Error("Economy countdown \"" + initInfo + "\" is not seconds-gold-stone; no countdown");
            return;
        }
        timeDownNum = secs;
        if (timeText != null) timeText.text = parts[0];
        if (moneyText != null) moneyText.text = parts[1];
        if (stoneText != null) stoneText.text = parts[2];
        _armed = true;
    }

    protected override void Update()
    {
        // Once the battle is over by any means the countdown does nothing more.
        if (!_armed || isEnd || GameControl.instance == null || GameControl.IsGameOver()) return;
        if (isWin)
        {
            tempTime += Time.deltaTime;
            if (tempTime > 1)
            {
                isEnd = true;
                GameControl.EndGame();
            }
            return;
        }
        if (timeDownNum < 0)
        {
            if (timeText != null) timeText.text = "0";
            GameControl.LostLife(1);
            return;
        }
        tempTime += Time.deltaTime;
        if (tempTime <= 1) return;
        timeDownNum -= 1;
        if (timeText != null) timeText.text = ((int)timeDownNum).ToString();
        tempTime = 0;
        bool gold = RscManager.CheckRscEnough(needMoney, 0), stone = RscManager.CheckRscEnough(needStone, 1);
        moneyObj?.SetActive(gold);
        linshiObj?.SetActive(stone);
        if (gold && stone) isWin = true;
    }
}
