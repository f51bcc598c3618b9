using Game.Desktop;
using ScenePicture;

// Opens the window on a small battlefield built in code that shows the engine's battle facilities
// at work: an upright sprite creep walking a waypoint loop with the sprite row of its heading, a
// health bar pinned over it, damage numbers popping, a shot with a trail and an animated tower.
//   dotnet run --project tools/ScenePicture -- [--frames N --screenshot FILE.png] [--width W --height H]
var options = new PictureShared.ToolArgs(args, "ScenePicture").Host();
if (options == null) return 2;
// Textures must lie in the content folder: the picture runs on a scratch copy holding the fonts and
// the painted sheet, its own for each run and removed when the window closes.
var scratch = Path.Combine(Path.GetTempPath(), "scene-picture-" + Environment.ProcessId);
try
{
    options.ContentDir = PictureContent.Prepare(options.ContentDir ?? Content.Root, scratch);
    return new DesktopHost(options, FacilityScene.Build).Run();
}
finally
{
    try { Directory.Delete(scratch, true); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine("the scratch folder " + scratch + " is left behind: " + e.Message); }
}
