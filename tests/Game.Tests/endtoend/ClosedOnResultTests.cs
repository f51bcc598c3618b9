using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// A game closed on the result screen of a won battle, and started again on the same data.
[Collection("Engine")]
public class ClosedOnResultTests : EngineTest
{
    static PlayerBaseData Base => GameSession.Player.GetPlayerBaseData();

    /// The first clear of a level with a reward hero offers the hero before the amounts show; a game
    /// closed at any screen from there (the offer waiting, the amounts shown, the way back to the hall
    /// or into the battle again) keeps the clear, its rewards once and the hero it could only take.
    [Theory]
    [InlineData("offer")]
    [InlineData("amounts")]
    [InlineData("continue")]
    [InlineData("restart")]
    public void A_game_closed_on_the_way_out_of_a_won_battle_keeps_the_win_and_pays_it_once(string closedAt)
    {
        string folder = Path.Combine(DataDir, closedAt);
        (int money, int skill, int jade) before;
        List<(PlayerHeroData hero, int lv, int exp)> fought;
        int stamina;
        using (var s = new GameSession(folder, 1))
        {
            s.Host.FrameSeconds = 0.02;
            Assert.True(Campaign.Enter(s));
            Base.maxLevel = 103;
            GameSession.Player.SavePlayerBaseInLocal();
            before = (Base.money, Base.skillPoint, Base.feicui);
            stamina = PlayerPrefs.GetInt("playertili", 10);
            Assert.False(GameSession.Player.GetPlayerHeroDicData().ContainsKey(111));

            Assert.True(s.LaunchBattle(103));
            fought = TowerManager.instance.InBattlePlayerHeroList.Select(h => (h, h.HeroLv, h.HeroExp)).ToList();
            Assert.NotEmpty(fought);
            var r = new Robot(s, byPointer: true) { StayOnResult = true }.Play();
            Assert.True(r.Won, r.ToString());
            var screen = UIGameOverScreen.instance;
            Assert.True(GameSession.Shown(screen.rewardItem));
            Assert.True(GameSession.Shown(screen.rewardItem.okBtn));
            Assert.False(screen.moneyRewardObj.activeSelf);
            if (closedAt != "offer")
            {
                Assert.True(s.Tap(screen.rewardItem.okBtn));
                s.Host.RunFrames(10);
                Assert.True(screen.moneyRewardObj.activeSelf);
                Assert.Equal("金币+540", screen.moneyText.text);
            }
            if (closedAt is "continue" or "restart")
            {
                Assert.True(s.Tap((closedAt == "continue" ? screen.buttonContinue : screen.buttonRestart).rootObj.GetComponent<RectTransform>()));
                s.Host.RunFrames(5);
                if (closedAt == "restart") Assert.True(s.Host.RunUntil(() => GameSession.InBattle, 1200));
            }
            Assert.Empty(s.Exceptions);
            // Closed here: nothing more is answered.
        }

        using (var s = new GameSession(folder, 1))
        {
            s.Host.FrameSeconds = 0.02;
            Assert.True(Campaign.Enter(s));
            // Level 103's reward (180 gold, 100 experience, 10 skill points, 5 jade), tripled on the desktop.
            Assert.Equal((before.money + 540, before.skill + 30, before.jade + 15, 104), (Base.money, Base.skillPoint, Base.feicui, Base.maxLevel));
            Assert.Equal(stamina + 3, PlayerPrefs.GetInt("playertili", 10));
            Assert.Equal("1:1001:540|1:1002:300|1:1004:15|1:1003:30", PlayerPrefs.GetString("adwinThree", ""));
            var owned = GameSession.Player.GetPlayerHeroDicData();
            Assert.True(owned.ContainsKey(111));
            Assert.Equal(0, owned[111].MNum);
            Assert.Contains("111", GameSession.Player.GetPlayerFormationData()[0].Split('+'));
            var config = FGameMain.Instance.GetController<IAllConfigController>();
            foreach (var (hero, lv, exp) in fought)
            {
                var was = new PlayerHeroData { HeroId = hero.HeroId, HeroLv = lv, HeroExp = exp, HeroRank = hero.HeroRank };
                Assert.Equal(RewardSettlement.Raise(was, 300, config.GetEXPList(), config.GetHeroMaxLevel(hero.HeroRank)),
                    (owned[hero.HeroId].HeroLv, owned[hero.HeroId].HeroExp));
            }

            // The offer's video reported after the restart finds no result screen and pays nothing.
            var after = (Base.money, Base.skillPoint, Base.feicui, Base.maxLevel, owned[111].MNum, owned.Count);
            GameSession.Player.GetAdReward(AdEnum.AdOneHero);
            s.Host.RunFrames(5);
            Assert.Equal(after, (Base.money, Base.skillPoint, Base.feicui, Base.maxLevel, owned[111].MNum, owned.Count));
            Assert.Empty(s.Exceptions);
        }
    }
}
