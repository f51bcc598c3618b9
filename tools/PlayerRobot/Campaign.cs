namespace PlayerRobot;

/// The robot's road through the game from a new player: the opening story put away, then each
/// level in order with the starting formation and only what the battles earn.
public static class Campaign
{
    /// Enters the hall as a new player and puts the opening story away.
    public static bool Enter(GameSession s)
    {
        if (!s.BootToLogin() || !s.Enter()) return false;
        GameSession.Send(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL);
        s.Host.RunFrames(2);
        return true;
    }

    /// Plays the levels in order, stopping at the first loss unless told to go on.
    public static List<Robot.Result> Play(GameSession s, IEnumerable<int> levels, bool stopAtLoss, Action<Robot.Result> each = null, bool byPointer = false)
    {
        var results = new List<Robot.Result>();
        foreach (int level in levels)
        {
            if (!s.LaunchBattle(level)) { Console.Error.WriteLine("level " + level + " did not open"); break; }
            var r = new Robot(s, byPointer: byPointer).Play();
            results.Add(r);
            each?.Invoke(r);
            if (!r.Won && stopAtLoss) break;
        }
        return results;
    }

    /// The campaign's first ids of the three difficulties.
    public static IEnumerable<int> Levels(int first, int count) => Enumerable.Range(first, count);
}
