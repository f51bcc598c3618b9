namespace Game.Data;

/// A reward list as text: entries "type:id:count" joined by "|"; type 1 is a resource whose id is
/// 1001 gold, 1002 hero experience, 1003 skill points or 1004 jade.
public static class RewardString
{
    public const int Gold = 1001;
    public const int Exp = 1002;
    public const int SkillPoint = 1003;
    public const int Jade = 1004;

    /// One resource entry.
    public static string Resource(int id, int count) => "1:" + PlayerStateFormat.Int(id) + ":" + PlayerStateFormat.Int(count);

    /// The counts of the four resources named in the text, looked up by the id field alone; a
    /// resource the text does not name keeps the fallback, and the last entry of an id wins. An
    /// entry that is not three fields with a numeric count is skipped and logged.
    public static (int gold, int exp, int skillPoint, int jade) ReadResources(string text, int fallback, string source)
    {
        int gold = fallback, exp = fallback, skillPoint = fallback, jade = fallback;
        foreach (var entry in (text ?? "").Split('|'))
        {
            if (entry.Length == 0) continue;
            var fields = entry.Split(':');
            if (fields.Length < 3 || !PlayerStateFormat.TryInt(fields[2], out int count))
            {
                Log.Error(source + " holds a reward entry that is not type:id:count (\"" + entry + "\"); skipped");
                continue;
            }
            switch (fields[1])
            {
                case "1001": gold = count; break;
                case "1002": exp = count; break;
                case "1003": skillPoint = count; break;
                case "1004": jade = count; break;
            }
        }
        return (gold, exp, skillPoint, jade);
    }
}
