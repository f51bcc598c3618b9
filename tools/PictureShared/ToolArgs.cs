using Game.Desktop;

namespace PictureShared;

/// A window tool's command line: its own options taken out first, the rest read as the desktop
/// host's; a wrong one of either is said with the tool's whole usage.
sealed class ToolArgs
{
    readonly string _usage;
    string[] _rest;
    string _error;

    /// own: the tool's options as its usage shows them, before the host's.
    public ToolArgs(string[] args, string tool, string own = "")
    {
        _rest = args;
        _usage = "usage: " + tool + " " + (own == "" ? "" : own + " ") + DesktopOptions.Options;
    }

    /// Whether the option stands on the line; it is taken out.
    public bool Flag(string name)
    {
        bool found = _rest.Contains(name);
        _rest = _rest.Where(a => a != name).ToArray();
        return found;
    }

    /// The value after the option, when it is given, handed to use, which says whether it takes it;
    /// both are taken out. need says what the value must be, for the error.
    public void Value(string name, string need, Func<string, bool> use)
    {
        int at = Array.IndexOf(_rest, name);
        if (at < 0) return;
        if (at + 1 >= _rest.Length || !use(_rest[at + 1])) _error ??= name + " needs " + need;
        _rest = _rest.Where((_, i) => i != at && i != at + 1).ToArray();
    }

    /// The option's value as a whole number no smaller than least.
    public void Number(string name, int least, Action<int> set) =>
        Value(name, "a whole number of at least " + least, s =>
        {
            if (!int.TryParse(s, out int v) || v < least) return false;
            set(v);
            return true;
        });

    /// Refuses the line for a reason of the tool's own, said with the usage.
    public void Refuse(string error) => _error ??= error;

    /// The host's options from what is left, or null once the error and the usage are said.
    public DesktopOptions Host()
    {
        var options = DesktopOptions.Parse(_rest);
        var error = _error ?? options.Error;
        if (error == null) return options;
        Console.Error.WriteLine(error);
        Console.Error.WriteLine(_usage);
        return null;
    }
}
