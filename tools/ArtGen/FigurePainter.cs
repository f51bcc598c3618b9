using SkiaSharp;

namespace ArtGen;

/// A creep's battle figure: the creature its name names, side on and facing east, at one step of its walk or wing beat.
static class FigurePainter
{
    /// Draws the figure through `place`, which sets where it stands in the sprite and how large.
    public static void Paint(SKCanvas c, FigureLook look, int frame, SKMatrix place)
    {
        var pose = new Pose(frame);
        c.Save();
        c.Concat(place);
        var (head, r) = look.Form switch
        {
            CreepForm.Rat => BeastFigures.Rat(c, pose, look),
            CreepForm.Fox => BeastFigures.Fox(c, pose, look),
            CreepForm.Wolf => BeastFigures.Wolf(c, pose, look),
            CreepForm.Bear => BeastFigures.Bear(c, pose, look),
            CreepForm.Skeleton => FolkFigures.Skeleton(c, pose, look),
            CreepForm.Bull => FolkFigures.Bull(c, pose, look),
            CreepForm.Yaksha => FolkFigures.Yaksha(c, pose, look),
            CreepForm.Golem => FolkFigures.Golem(c, pose, look),
            CreepForm.Warlord => FolkFigures.Warlord(c, pose, look),
            CreepForm.Demon => FolkFigures.Demon(c, pose, look),
            CreepForm.Bat => WingFigures.Bat(c, pose, look),
            CreepForm.Crow => WingFigures.Crow(c, pose, look),
            CreepForm.Eagle => WingFigures.Eagle(c, pose, look),
            CreepForm.Wisp => WingFigures.Wisp(c, pose, look),
            CreepForm.Dragon => WingFigures.Dragon(c, pose, look),
            CreepForm.Boulder => CrawlFigures.Boulder(c, pose, look),
            CreepForm.Snake => CrawlFigures.Snake(c, pose, look),
            CreepForm.Tree => CrawlFigures.Tree(c, pose, look),
            CreepForm.Worm => CrawlFigures.Worm(c, pose, look),
            _ => FolkFigures.Imp(c, pose, look),
        };
        look.Crown(c, head, r);
        c.Restore();
        look.Aura(c);
    }
}
