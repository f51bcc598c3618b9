namespace ArtGen;

/// The character a skill's tile shows. Most skills show the first of their name, but the basic skills' names all
/// begin with 基础 (基础攻击, 基础攻速, 基础道力...), so each of those shows the first character of its name that no
/// other basic skill's name holds: 速 for 基础攻速, 道 for 基础道力.
public static class SkillGlyph
{
    public const string BasicPrefix = "基础";

    /// The distinguishing character of the basic skill `name` among `basics` (every basic skill's name), or null
    /// when `name` is not a basic skill and its first character stands.
    public static string Of(string name, IReadOnlyCollection<string> basics)
    {
        if (string.IsNullOrEmpty(name) || name.Length <= BasicPrefix.Length || !name.StartsWith(BasicPrefix, StringComparison.Ordinal)) return null;
        var rest = name[BasicPrefix.Length..];
        foreach (char ch in rest)
            if (!basics.Any(other => other != name && other.IndexOf(ch, BasicPrefix.Length) >= 0)) return ch.ToString();
        return rest[..1];
    }
}
