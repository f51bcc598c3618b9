
namespace ContentGen.Tables;

/// The shop's equipment boxes: better boxes cost more and weigh toward higher qualities (1 to 6)
/// and star levels (from 0). Box 6 is the box of every video offer.
static class BoxRewardTable
{
    public static List<BoxReward> Build() => new()
    {
        new() { BoxId = 1, Price = 800, BoxPercent = 40, EquipPercent = "50|30|15|5", StarPercent = "70|25|5" },
        new() { BoxId = 2, Price = 1500, BoxPercent = 25, EquipPercent = "30|35|20|12|3", StarPercent = "55|30|12|3" },
        new() { BoxId = 3, Price = 3000, BoxPercent = 15, EquipPercent = "15|30|30|18|6|1", StarPercent = "40|35|18|6|1" },
        new() { BoxId = 4, Price = 5000, BoxPercent = 10, EquipPercent = "5|20|30|28|14|3", StarPercent = "25|35|25|12|3" },
        new() { BoxId = 5, Price = 8000, BoxPercent = 6, EquipPercent = "0|10|25|35|22|8", StarPercent = "15|30|30|18|7" },
        new() { BoxId = 6, Price = 12000, BoxPercent = 4, EquipPercent = "0|0|0|0|0|100", StarPercent = "10|25|30|25|10" },
    };
}
