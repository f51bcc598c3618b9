using FrameWatch;
using Game.Desktop;

// The real game in its window, played by hand as usual, with the frame times logged every few
// seconds beside the number of creeps, towers and shots on the field.
//   dotnet run -c Release --project tools/FrameWatch -- [game options] [--every SECONDS]
float every = 5;
var line = new PictureShared.ToolArgs(args, "FrameWatch", "[--every SECONDS]");
line.Value("--every", "a number of seconds above 0", s =>
{
    if (!float.TryParse(s, System.Globalization.CultureInfo.InvariantCulture, out float e) || !(e > 0)) return false;
    every = e;
    return true;
});
var options = line.Host();
if (options == null) return 2;
return new DesktopHost(options, () =>
{
    var log = PictureShared.GameDriver.Boot<FrameLog>("FrameLog");
    if (log == null) return false;
    log.every = every;
    return true;
}).Run();
