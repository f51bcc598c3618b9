namespace Game.Tests.BattleFlow;

/// Support heroes on a real battlefield: whatever is built, upgraded, sold, falls or rises, every
/// tower carries the buffs of the support towers around it at their current levels, once each.
public class SupportLinkTests : BattleTest
{
    UnitTower _arrow, _yao, _hu, _wa, _yao2;

    /// Level 101 with the three support heroes in the formation; an arrow tower with 药童 and 灵狐 on
    /// either side, 女娲 and a second 药童 on the row below, built by dragging and left to finish.
    void Field()
    {
        Login();
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        foreach (var id in new[] { 116, 118, 120 }) player.AddHeroLocal(id);
        player.GetPlayerFormationData()[0] = "116+118+120+0+0+0";
        Launch(101);
        CloseTip();
        RscManager.GainRsc(new List<float> { 100000, 100000 }, _GainType.Generic);
        _arrow = Build(1, 11, 3);
        _yao = Build(116, 10, 3);
        _hu = Build(118, 12, 3);
        _wa = Build(120, 11, 2);
        _yao2 = Build(116, 12, 2);
        Finish();
        AssertBuffs();
    }

    UnitTower Build(int id, float x, float z)
    {
        var t = DragTower(id, "Maze", x, z);
        Assert.NotNull(t);
        return t;
    }

    /// Runs until no tower is being built, upgraded or sold, then lets the ended buffs go.
    void Finish()
    {
        Assert.True(H.RunUntil(() => TowerManager.GetActiveTowerList().All(t => !t.InConstruction()), 1500));
        H.RunFrames(2);
    }

    static string Key(int eff, UnitTower src, int level) => eff + " from " + src.prefabID + " at level " + level;

    /// Each tower's live support buffs against the support towers standing around it: one entry per
    /// giver kind and level, with a stack (or a copy of a stackable buff) for each such giver.
    static void AssertBuffs()
    {
        var towers = TowerManager.GetActiveTowerList();
        // A tower upgrading in place sets its buffs down until the upgrade ends.
        foreach (var t in towers.Where(t => !t.isUpgrading))
        {
            var givers = towers.Where(s => s.IsSupport() && !s.isUpgrading && Vector3.Distance(s.GetPos(), t.GetPos()) < s.GetAttackRange_Support()).ToList();
            var want = givers.SelectMany(s => s.statsList[s.level].effectOnHitIDList_Support.Select(e => Key(e, s, s.level)))
                .GroupBy(k => k).Select(g => g.Key + " x" + g.Count()).OrderBy(k => k).ToList();
            var live = t.allEffectList.Where(e => e.fromSupport && e.durationRemain > 0).ToList();
            var have = live.GroupBy(e => Key(e.prefabID, TowerManager.GetActiveTowerList().First(s => s.prefabID == e.srcPrefabID), e.ID))
                .Select(g => g.Key + " x" + g.Sum(e => e.stack)).OrderBy(k => k).ToList();
            Assert.True(want.SequenceEqual(have), t.name + " at " + t.GetPos() + " wants [" + string.Join("; ", want) + "] carries [" + string.Join("; ", have) + "]");
            // A buff that refreshes is one entry however many give it.
            Assert.All(live.Where(e => !e.stackable).GroupBy(e => (e.prefabID, e.srcPrefabID, e.ID)), g => Assert.Single(g));
            Assert.Equal(givers.OrderBy(s => s.instanceID), t.supportSrcList.OrderBy(s => s.instanceID));
        }
    }

    [Theory]
    [InlineData("support upgraded")]
    [InlineData("target upgraded")]
    [InlineData("support and target upgraded together")]
    [InlineData("both of one kind upgraded in turn")]
    [InlineData("target branched")]
    [InlineData("support sold")]
    [InlineData("target sold")]
    [InlineData("support fell and rose")]
    public void Every_tower_carries_the_buffs_of_the_supports_around_it_once_after(string change)
    {
        Field();
        switch (change)
        {
            case "support upgraded":
                Assert.True(_yao.Upgrade(0));
                Finish();
                Assert.Equal(1, _yao.level);
                break;
            case "target upgraded":
                Assert.True(_arrow.Upgrade(0));
                Finish();
                break;
            case "support and target upgraded together":
                Assert.True(_arrow.Upgrade(0));
                H.RunFrames(10);
                Assert.True(_wa.Upgrade(0));
                AssertBuffs();
                Finish();
                Assert.True(_wa.Upgrade(0));
                Assert.True(_arrow.Upgrade(0));
                Finish();
                break;
            case "both of one kind upgraded in turn":
                Assert.True(_yao2.Upgrade(0));
                Finish();
                AssertBuffs();
                Assert.True(_yao.Upgrade(0));
                Finish();
                Assert.Equal((1, 1), (_yao.level, _yao2.level));
                break;
            case "target branched":
                Assert.True(_arrow.Upgrade(0));
                Finish();
                Assert.True(_arrow.Upgrade(0));
                Finish();
                Assert.Equal(1, _arrow.GetUpgradeType());
                Assert.True(_arrow.Upgrade(0));
                AssertBuffs();
                Finish();
                break;
            case "support sold":
                _hu.Sell();
                Finish();
                Assert.False(_hu.Alive() && TowerManager.GetActiveTowerList().Contains(_hu));
                break;
            case "target sold":
                _arrow.Sell();
                Finish();
                break;
            case "support fell and rose":
                _wa.chongsheng = 50;
                _wa.Destroyed(true, true);
                Assert.DoesNotContain(_wa, TowerManager.GetActiveTowerList());
                // A tower built while it is down is within its reach.
                Build(1, 10, 2);
                Finish();
                Assert.True(H.RunUntil(() => _wa.isUseChongSheng, 1500));
                H.RunFrames(2);
                break;
        }
        AssertBuffs();
    }
}
