namespace PlayerRobot;

/// The robot's road through the game from a new player: the opening story put away, then each
/// level in order with the starting formation and only what the battles earn.
public static class Campaign
{
    /// Enters the hall as a new player and puts the opening story away. A save kept from an
    /// earlier run and opened more than five minutes later shows the offline award on the home
    /// screen: it is claimed as a player would, since left open it lies over the next battle's
    /// level tip and takes its tap.
    public static bool Enter(GameSession s)
    {
        if (!s.BootToLogin() || !s.Enter()) return false;
        GameSession.Send(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL);
        s.Host.RunFrames(2);
        var award = GameSession.Module<LeaveAwardModule>();
        if (award.IsActive && s.Tap(award.View.view.lingqu_Button))
        {
            var reward = GameSession.Module<GetAwardMoudule>();
            if (s.Host.RunUntil(() => reward.IsActive, 50)) s.Tap(reward.View.view.maskBtn);
        }
        return !award.IsActive && !GameSession.Module<GetAwardMoudule>().IsActive;
    }

    /// Plays the levels in order, stopping at the first loss unless told to go on. A campaign
    /// level lost is played again up to campaignTries times in all, as a player must clear it
    /// to go on.
    public static List<Robot.Result> Play(GameSession s, IEnumerable<int> levels, bool stopAtLoss, Action<Robot.Result> each = null, bool byPointer = false, int campaignTries = 1, bool naive = false)
    {
        var results = new List<Robot.Result>();
        foreach (int level in levels)
        {
            Robot.Result r = null;
            for (int t = 0; t < (level < ModeStarts.Min() ? campaignTries : 1) && r?.Won != true; t++)
            {
                if (!s.LaunchBattle(level)) throw new NotOpened(level);
                r = new Robot(s, byPointer: byPointer) { Naive = naive }.Play();
                results.Add(r);
                each?.Invoke(r);
            }
            if (!r.Won && stopAtLoss) break;
        }
        return results;
    }

    /// A level that did not open: the levels after it were not played, so the run is no success.
    public sealed class NotOpened(int level) : Exception("level " + level + " did not open");

    /// The first of the levels the game's tables do not know, or null. The battle would start the
    /// first level in its place, and its win would be counted for the level asked for.
    public static int? Unknown(IEnumerable<int> levels)
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        foreach (int level in levels)
            if (config.GetSpawnDataById(level) == null) return level;
        return null;
    }

    /// The four game modes' first level ids: strategy, economy, demon king, guardian.
    public static readonly int[] ModeStarts = { 601, 701, 801, 901 };

    /// The campaign from its first level with the game modes' levels between: the modes open
    /// once level 108 is cleared, and each mode's next level follows every ten campaign levels
    /// after that, so each is played by a player as far along as one who takes them in stride.
    public static IEnumerable<int> WithModes(IReadOnlyList<int> modeStarts)
    {
        for (int j = 0; j < 10; j++)
        {
            for (int level = j == 0 ? 101 : 99 + 10 * j; level <= 108 + 10 * j; level++) yield return level;
            foreach (int first in modeStarts) yield return first + j;
        }
    }
}
