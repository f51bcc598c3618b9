using BattlePicture;
using Game.Desktop;

// Opens the window on a real battle: the first scene, the login, level 101 launched as the hall
// launches it, towers and the formation's hero built on the nodes beside the creeps' way, the
// first waves walking the routes.
//   dotnet run --project tools/BattlePicture -- [--frames N --screenshot FILE.png] [--width W --height H]
//     [--stress [--uncapped] [--fast] [--parts] [--level ID] [--towers N] [--creeps N]]
//         sixty towers, ~300 creeps on level 101 (or as given), frame times over 20 s logged
//         (--uncapped: no frame cap; --fast: the speed toggle pressed once the towers stand;
//          --parts: each part of the frame waited for and timed, best with LP_NUM_THREADS=0 under a software driver)
bool stress = args.Contains("--stress"), uncapped = args.Contains("--uncapped");
if (args.Contains("--fast")) BattleStress.Fast = true;
Game.Desktop.FrameParts.Waiting = BattleStress.Parts = args.Contains("--parts");
args = TakeNumber(args, "--level", v => BattleStress.Level = v);
args = TakeNumber(args, "--towers", v => BattleStress.Towers = v);
args = TakeNumber(args, "--creeps", v => BattleStress.Creeps = v);
args = args.Where(a => a != "--stress" && a != "--uncapped" && a != "--fast" && a != "--parts").ToArray();
var options = DesktopOptions.Parse(args);
if (options.Error != null) { Console.Error.WriteLine(options.Error); Console.Error.WriteLine(DesktopOptions.Usage); return 2; }
return new DesktopHost(options, () =>
{
    if (!BattleShow.Build(stress)) return false;
    if (uncapped) BattleStress.Uncap();
    return true;
}).Run();

static string[] TakeNumber(string[] args, string name, Action<int> set) =>
    PictureShared.OptionArgs.Take(args, name, s =>
    {
        if (!int.TryParse(s, out int v)) return false;
        set(v);
        return true;
    });
