using Game.Desktop;
using AbilityPicture;

// Opens the window on the battle abilities at work: creeps of the creep database on a lane and
// towers beside it, the thunder cast on every creep, the frost cast on a group and the demon seal
// waiting for its target with its marker on the ground. With "--set picture=battle" the same
// casts happen in a real battle of level 101, entered through the first scene.
//   dotnet run --project tools/AbilityPicture -- [--set picture=battle] [--frames N --screenshot FILE.png] [--width W --height H]
var options = new PictureShared.ToolArgs(args, "AbilityPicture", "[--set picture=battle]").Host();
if (options == null) return 2;
return new DesktopHost(options, () => AppSettings.Get("picture", "") == "battle" ? BattleCast.Build() : CastScene.Build()).Run();
