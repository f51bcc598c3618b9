using Game.Tests.BattleFlow;

namespace Game.Tests.BattleInterface;

/// The next-wave button's caption: above the countdown while one runs, in the button's middle
/// while there is none (a wave spawning, the last wave), where it sat over an empty line.
public class NextWaveCaptionTests : BattleTest
{
    [Fact]
    public void The_caption_sits_over_the_countdown_and_in_the_middle_without_one()
    {
        Login();
        Launch(101);
        CloseTip();
        GameControl.instance.life = 100;
        var bar = UnityObject<UIHUDButton>();
        var button = bar.buttonSpawn.rectT;
        var caption = bar.buttonSpawn.labelName.rectTransform;
        var number = bar.buttonSpawn.label.rectTransform;
        void AssertPlaced(string when)
        {
            var b = button.GetScreenRect();
            var c = caption.GetScreenRect();
            if (bar.buttonSpawn.label.text.Length > 0)
                Assert.True(c.yMin >= number.GetScreenRect().yMax - 0.5f, $"{when}: 下一波 {c} lies over the countdown {number.GetScreenRect()}");
            else
                Assert.True(MathF.Abs(c.center.Y - b.center.Y) < 0.5f, $"{when}: 下一波 {c} is off the middle of the button {b} with no countdown");
        }
        var seen = new HashSet<bool>();
        float end = Time.time + 900;
        while (!(SpawnManager.OnFinalWave() && !SpawnManager.instance.spawning && !UIPerkScreen.IsOpen()) && Time.time < end)
        {
            if (UIPerkScreen.IsOpen()) Press(UIPerkScreen.instance.buttonClose.rectT);
            else if (bar.buttonSpawn.rootObj.activeInHierarchy && SpawnManager.GetTimeToNextWave() > 0)
            {
                AssertPlaced("wave " + SpawnManager.GetCurrentWaveIndex());
                seen.Add(true);
                Press(button);
                H.RunFrames(2);
                AssertPlaced("just called");
            }
            H.Step();
        }
        Assert.True(SpawnManager.OnFinalWave() && !SpawnManager.instance.spawning);
        H.RunFrames(2);
        // The last wave starts no countdown; the button stays up, captioned in its middle.
        bar.buttonSpawn.SetActive(true);
        H.RunFrames(1);
        Assert.Equal("", bar.buttonSpawn.label.text);
        AssertPlaced("last wave");
        Assert.Contains(true, seen);
    }

    void Press(RectTransform rt)
    {
        H.Click(rt.GetScreenRect().center);
    }
}
