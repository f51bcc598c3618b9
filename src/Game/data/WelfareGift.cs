namespace Game.Data;

/// What a shop welfare gift pays, worked out in one place so the shop shows the amount its reward
/// then grants: gold and jade rise by 1000 with each gift taken today, the experience gifts follow
/// the training row of the highest hero level.
public static class WelfareGift
{
    public static int Of(AdEnum kind, int takenToday, int trainingExp) => kind switch
    {
        AdEnum.AddGold => Amount.Add(5000, 1000L * takenToday),
        AdEnum.AddSkiiPoint => 500,
        AdEnum.AddFeicui => Amount.Add(16000, 1000L * takenToday),
        AdEnum.AdGetExp => Amount.Clamp(12L * trainingExp),
        AdEnum.AdGetAllExp => Amount.Clamp(2L * trainingExp),
        _ => 0,
    };
}
