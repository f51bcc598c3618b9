namespace Game.Data;

/// What the level-up gift pays for the training row of the highest hero level, worked out in one
/// place so the gift's panel shows what its reward then grants: thirty times the row's gold and
/// jade, and a fiftieth of that gold as skill points, in single precision and truncated.
public static class LevelGiftAmounts
{
    public static (int gold, int jade, int skillPoint) Of(XunLianChang row)
    {
        float gold = (row?.Money ?? 0) * 30f, jade = (row?.FeiCui ?? 0) * 30f;
        return ((int)gold, (int)jade, (int)(gold / 50f));
    }
}
