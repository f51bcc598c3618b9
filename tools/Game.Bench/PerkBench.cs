/*
 * Times a stat lookup with many perks bought, then the rebuilding of the battle databases. Run
 * empties the static perk catalogue, fills it with made-up perks and buys some through
 * PerkManager. It then times the bare Getter and, if the prefab exists, the same stat on a real
 * tower. Rebuild comes last, since it replaces the perk data that those timings rest on.
 */
using System.Diagnostics;

namespace Game.Bench;

/// The perk registry as a unit's stat getter meets it: 40 of 64 perks bought, each applying to
/// every tower type, asked for the addition and the factor of one stat.
public sealed class PerkBench : IBenchmark
{
    public string Name => "perks";

    public void Run()
    {
        using var scratch = new ScratchFolder("game-bench-perks");
        var dataDir = scratch.Folder;
        try
        {
            // The host is created only for the engine state it sets up; nothing here needs the
            // reference.
            new HeadlessHost(dataDir);
            // This makes 66 tower types. Type 101, which Getter asks for, and type 1, instantiated
            // below, must stay among them for the perks to apply.
            var towers = Enumerable.Range(1, 30).Concat(Enumerable.Range(101, 30)).Concat(Enumerable.Range(401, 6)).ToList();
            var catalogue = Perk_DB.GetList();
            catalogue.Clear();
            // Even perks add 10 and odd ones carry the factor 1.05, so the 40 bought below are 20
            // of each. After the Clear, prefabID equals the position in the list.
            for (int i = 0; i < 64; i++)
            {
                var p = Perk_DB.Blank(i % 2 == 0 ? _EffType.Modifier : _EffType.Multiplier);
                p.prefabID = i;
                p.type = _PerkType.ModifyTower;
                p.towerPIDList.AddRange(towers);
                p.effect.stats.hp = i % 2 == 0 ? 10 : 1.05f;
                catalogue.Add(p);
            }
            // The manager is created after the catalogue is filled, and the loop below asks it for
            // perks 0 to 39.
            new GameObject("PerkManager").AddComponent<PerkManager>();
            for (int i = 0; i < 40; i++)
            {
                PerkManager.GetPerk(i).SetupCallback();
                PerkManager.AddUnitPerkID(i);
            }

            const int n = 2_000_000;
            // Every result is added here and the sum is printed, so the compiler cannot drop the
            // timed calls as unused.
            float sink = 0;
            for (int i = 0; i < 500_000; i++) sink += Getter();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < n; i++) sink += Getter();
            // Milliseconds times a million are nanoseconds: 400 ms over 2,000,000 calls is 200 ns,
            // printed as 0.200 µs.
            double ns = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1e6 / n;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"   stat getter, 40 of 64 perks bought: {ns / 1000:0.000} µs per call, {bytes / n} bytes per call (target < 0.5 µs) [{sink:0}]");
            var template = Tower_DB.GetPrefab(1);
            // Without a prefab for tower 1 this timing is skipped and the rebuild still runs.
            if (template != null)
            {
                var tower = Engine.Instantiate(template.gameObject).GetComponent<UnitTower>();
                for (int i = 0; i < 500_000; i++) sink += tower.GetFullHP();
                before = GC.GetAllocatedBytesForCurrentThread();
                t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < n; i++) sink += tower.GetFullHP();
                ns = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1e6 / n;
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine($"   a tower's GetFullHP, 40 of 64 perks bought: {ns / 1000:0.000} µs per call, {bytes / n} bytes per call (target < 0.5 µs) [{sink:0}]");
            }
            Rebuild();
        }
        finally
        {
            Engine.Reset();
        }
    }

    /// The hall's rebuild of the effect, ability and perk databases from the committed tables.
    static void Rebuild()
    {
        var config = (AllConfigController)FGameMain.Instance.GetController<IAllConfigController>();
        // The table files are read and handed over before the loop, so the timed runs contain no
        // file reading from here.
        foreach (var name in AllConfigController.TableNames)
            config.TakeTable(name, File.ReadAllText(Content.PathOf(name)));
        var times = new List<double>();
        for (int run = 0; run < 31; run++)
        {
            long t0 = Stopwatch.GetTimestamp();
            BattleDatabaseRebuilder.RebuildFromTables();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        // The first run is reported apart because it bears the one-time costs. The other 30 are
        // sorted, and index 15 is the upper of the two middle values.
        var warm = times.Skip(1).OrderBy(t => t).ToList();
        Console.WriteLine($"   rebuild of the three databases from the tables ({Effect_DB.GetList().Count} effects, {Ability_DB.GetList().Count} abilities, {Perk_DB.GetList().Count} perks): first {times[0]:0.00} ms, median {warm[warm.Count / 2]:0.00} ms (target < 20 ms)");
    }

    /// The full-HP getter's form: (level value + additions) × factors, for tower type 101.
    static float Getter() => (100 + PerkManager.GetModUnitHP(101, 0)) * PerkManager.GetMulUnitHP(101, 1);
}
