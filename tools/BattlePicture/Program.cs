using BattlePicture;
using Game.Desktop;

// Opens the window on a real battle: the first scene, the login, level 101 launched as the hall
// launches it, towers and the formation's hero built on the nodes beside the creeps' way, the
// first waves walking the routes.
//   dotnet run --project tools/BattlePicture -- [--frames N --screenshot FILE.png] [--width W --height H]
//     [--stress [--uncapped]]   sixty towers, ~300 creeps, frame times over 20 s logged (--uncapped: no frame cap)
bool stress = args.Contains("--stress"), uncapped = args.Contains("--uncapped");
args = args.Where(a => a != "--stress" && a != "--uncapped").ToArray();
var options = DesktopOptions.Parse(args);
if (options.Error != null) { Console.Error.WriteLine(options.Error); Console.Error.WriteLine(DesktopOptions.Usage); return 2; }
return new DesktopHost(options, () =>
{
    if (!BattleShow.Build(stress)) return false;
    if (uncapped) BattleStress.Uncap();
    return true;
}).Run();
