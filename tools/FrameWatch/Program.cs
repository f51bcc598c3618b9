using FrameWatch;
using Game.Desktop;

// The real game in its window, played by hand as usual, with the frame times logged every few
// seconds beside the number of creeps, towers and shots on the field.
//   dotnet run -c Release --project tools/FrameWatch -- [game options] [--every SECONDS]
float every = 5;
int at = Array.IndexOf(args, "--every");
if (at >= 0 && at + 1 < args.Length && float.TryParse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture, out float e) && e > 0)
{
    every = e;
    args = args.Where((_, i) => i != at && i != at + 1).ToArray();
}
var options = DesktopOptions.Parse(args);
if (options.Error != null) { Console.Error.WriteLine(options.Error); Console.Error.WriteLine(DesktopOptions.Usage); return 2; }
return new DesktopHost(options, () =>
{
    if (!GameHost.Boot()) return false;
    var go = new GameObject("FrameLog");
    Component.DontDestroyOnLoad(go);
    go.AddComponent<FrameLog>().every = every;
    return true;
}).Run();
