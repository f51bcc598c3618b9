using Game.Desktop;
using UnitPicture;

// Opens the window on a fight of the battle units of the real databases: every tower kind, heroes
// of each camp, a summoner's soldiers at their flag, and creeps of many kinds walking a lane.
// With --set picture=battle it plays into level 101 instead and builds its towers there.
//   dotnet run --project tools/UnitPicture -- [--frames N --screenshot FILE.png] [--width W --height H] [--set picture=battle]
var options = new PictureShared.ToolArgs(args, "UnitPicture", "[--set picture=battle]").Host();
if (options == null) return 2;
return new DesktopHost(options, () => AppSettings.Get("picture", "") == "battle" ? BattleAutopilot.Boot() : FightScene.Build()).Run();
