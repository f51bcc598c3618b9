namespace Game.Battle.UI;

/// The offer of the level's reward hero on the result screen.
public sealed class RewardHeroItem : MonoBehaviour
{
    public Image heroIcon, heroQa, heroKind;
    public Text heroNameText;
    public Button okBtn, giveupBtn, adGetBtn;
    public int heroId;

    /// The text is a flag and a hero id joined by ":"; flag "0" offers the hero to take, any other
    /// flag to give up or to take for a video.
    public void SetReward(string rewardHero)
    {
        var f = rewardHero.Split(':');
        heroId = f.Length > 1 && int.TryParse(f[1], out int id) ? id : 0;
        var game = FGameMain.Instance;
        var hero = game.GetController<IAllConfigController>().GetHeroDataById(heroId);
        var atlas = game.GetController<IAtlasController>();
        if (hero != null)
        {
            heroIcon.sprite = atlas.GetSprite(AtlasType.Hero, hero.Icon);
            heroQa.sprite = atlas.GetPinzhiSprite(hero.Quality);
            heroKind.sprite = atlas.GetCampSprite(hero.TowerType);
            heroNameText.text = hero.Name;
        }
        else Log.Error("Reward hero " + rewardHero + " names no hero");
        bool take = f[0] == "0";
        okBtn.gameObject.SetActive(take);
        giveupBtn.gameObject.SetActive(!take);
        adGetBtn.gameObject.SetActive(!take);
    }
}
