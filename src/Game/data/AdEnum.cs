namespace Game.Data;

/// The rewarded-video reward kinds. The buff kinds' names are also the preference keys of their end
/// times, so the names are fixed texts.
public enum AdEnum
{
    Nothing,
    AddGold,
    AddSkiiPoint,
    AdDoubleGemTime,
    AdDoubleExpTime,
    AdChouSkill,
    AdChouHero,
    AdFightGold,
    AdFightLingshi,
    AdAddFormation,
    AdOneHero,
    AdSaodang,
    AdAddruchangjuan,
    AdGetEquipBox,
    AdGetPortrait,
    AddFeicui,
    AdDoubleLeaveAward,
    AdUpheishi,
    AdGetExp,
    AdAddwujinruchangjuan,
    AdAddTili,
    AdLeavelUpGift,
    AdGetAllExp,
    AdThreeWinAward,
}
