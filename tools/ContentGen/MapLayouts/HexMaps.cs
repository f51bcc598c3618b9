using static ContentGen.MapLayouts.MapDef;

namespace ContentGen.MapLayouts;

/// The fourteen hex maps "Hexamap30" to "Hexamap43": two layouts (a fork that rejoins before a
/// walkable maze platform; two starts that join on a walkable hub and split again), each with two
/// lane spreads, mirrored four ways. Every map has branches and joins, walkable platforms where
/// towers re-route the creeps, rocks on the walkable cells, no-build cells and trees and hills round the edge.
static class HexMaps
{
    public const int First = Catalog.Maps.FirstHex, Last = Catalog.Maps.LastHex;

    public static IReadOnlyList<MapDef> All()
    {
        var bases = new[] { Fork(6), Hub(6), Fork(7.5f), Hub(7.5f) };
        var mirrors = new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) };
        var list = new List<MapDef>();
        for (int n = First; n <= Last; n++)
        {
            int k = n - First;
            var (sx, sz) = mirrors[k / bases.Length % mirrors.Length];
            list.Add(bases[k % bases.Length].Mirrored("Hexamap" + n, sx, sz));
        }
        return list;
    }

    /// One start that forks on a walkable platform into two lanes; the lanes rejoin and cross a maze platform to the end.
    static MapDef Fork(float lane)
    {
        var m = new MapDef()
            .Plat("Fork", -9, 0, 5, 5)
            .Plat("Maze", 11, 0, 5, 7)
            // A strip beside the first lane, the one creeps take while nothing turns them: a platform
            // midway between the lanes lay too far from both for a tower anywhere on it to reach them.
            .Plat("Centre", 2, lane - 2, 7, 2)
            .Plat("North", 2, lane + 3, 7, 2)
            .Plat("South", 2, -lane - 3, 7, 2)
            .Plat("GateN", -16, 3, 4, 2)
            .Plat("GateS", -16, -3, 4, 2)
            // One row nearer the exit lane, so that most of its cells reach it.
            .Plat("Tail", 18, 3, 3, 3);
        m.Route("Start", new[] { P(-23, 0), P(-17, 0), On("Fork") }, "Lane1", "Lane2");
        m.Route("Lane1", new[] { P(-4, lane), P(7, lane) }, "Exit");
        m.Route("Lane2", new[] { P(-4, -lane), P(7, -lane) }, "Exit");
        m.Route("Exit", new[] { P(8, 0), On("Maze"), P(15, 0), P(23, 0) });
        m.Spot("shan1", 11, 1).Spot("shan1", 10, -1).Spot("shan1", 12, -2);
        m.Block(5, lane - 2.5f, 1, 1).Block(18, 4, 1, 1).Block(-16, 3, 1, 1);
        Border(m, lane);
        return m;
    }

    /// Two starts that join on a walkable hub which splits into two exits; the north exit crosses a maze platform.
    static MapDef Hub(float lane)
    {
        var m = new MapDef()
            .Plat("Hub", 0, 0, 5, 5)
            .Plat("Maze", 11, lane, 5, 3)
            // Every platform stands within an arrow tower's reach of a road: West where the two starts
            // close in, North and South beside the exits leaving the hub, East a strip along the south
            // exit. Midway between two lanes, or off where the starts turn in, they reached none.
            .Plat("West", -9.5f, 0, 3, (int)(lane - 2))
            .Plat("North", 4.5f, lane + 2, 6, 2)
            .Plat("South", 4.5f, -lane - 2, 6, 2)
            .Plat("East", 12, -lane + 2, 6, 2)
            .Plat("SouthEast", 12, -lane - 3, 5, 2);
        m.Route("StartN", new[] { P(-23, lane), P(-12, lane), P(-7, 3) }, "Join");
        m.Route("StartS", new[] { P(-23, -lane), P(-12, -lane), P(-7, -3) }, "Join");
        m.Route("Join", new[] { P(-5, 0), On("Hub") }, "ExitN", "ExitS");
        m.Route("ExitN", new[] { P(5, lane), On("Maze"), P(16, lane), P(23, lane) });
        m.Route("ExitS", new[] { P(5, -lane), P(23, -lane) });
        m.Spot("shan1", 1, 0).Spot("shan1", 11, lane + 1);
        m.Block(-9.5f, 0, 1, 1).Block(12, -lane + 2.5f, 2, 1).Block(2, lane + 2.5f, 1, 1);
        Border(m, lane);
        return m;
    }

    /// Trees, rocks and hills along the edges of the field, clear of the lanes.
    static void Border(MapDef m, float lane)
    {
        float top = lane + 7;
        for (int i = 0; i < 8; i++)
        {
            float x = -21 + i * 6;
            m.Spot(i % 3 == 0 ? "shan2" : "shu", x, top + (i % 2), 1.2f);
            m.Spot(i % 3 == 1 ? "shan2" : "shu", x + 3, -top - (i % 2), 1.2f);
        }
        m.Spot("shan1", -20, lane * 0.5f + 1).Spot("shan1", 20, -lane * 0.5f - 1).Spot("shu", -20, -lane * 0.5f - 1);
    }
}
