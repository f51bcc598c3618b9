using Game.Desktop;
using UnitPicture;

// Opens the window on a fight of the battle units of the real databases: every tower kind, heroes
// of each camp, a summoner's soldiers at their flag, and creeps of many kinds walking a lane.
// With --set picture=battle it plays into level 101 instead and builds its towers there.
//   dotnet run --project tools/UnitPicture -- [--frames N --screenshot FILE.png] [--width W --height H] [--set picture=battle]
var options = DesktopOptions.Parse(args);
if (options.Error != null) { Console.Error.WriteLine(options.Error); Console.Error.WriteLine(DesktopOptions.Usage); return 2; }
bool battle = options.Raw.Contains("picture=battle");
return new DesktopHost(options, battle ? BattleAutopilot.Boot : FightScene.Build).Run();
