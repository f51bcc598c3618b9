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
var line = new PictureShared.ToolArgs(args, "BattlePicture", "[--stress [--uncapped] [--fast] [--parts] [--level ID] [--towers N] [--creeps N]]");
// The stress run's own options mean nothing to the picture: given without --stress they are a mistake.
var stressOnly = args.Intersect(new[] { "--uncapped", "--fast", "--parts", "--level", "--towers", "--creeps" }).FirstOrDefault();
bool stress = line.Flag("--stress");
if (!stress && stressOnly != null) line.Refuse(stressOnly + " goes with --stress");
BattleStress.Uncapped = line.Flag("--uncapped");
BattleStress.Fast = line.Flag("--fast");
Game.Desktop.FrameParts.Waiting = BattleStress.Parts = line.Flag("--parts");
line.Number("--level", 1, v => BattleStress.Level = v);
line.Number("--towers", 0, v => BattleStress.Towers = v);
line.Number("--creeps", 0, v => BattleStress.Creeps = v);
var options = line.Host();
if (options == null) return 2;
int exit = new DesktopHost(options, () => BattleShow.Build(stress)).Run();
if (BattleStress.Refused == null) return exit;
Console.Error.WriteLine(BattleStress.Refused);
return 2;
