/*
 * Plays short scenarios on the bare battlefield of CombatRig, with creeps and towers taken from
 * the databases by prefab id. Creep puts one on a walking route and CreepAt pins one in place with
 * zero speed. Time passes only through Host.Step, Seconds and Until; Until returns false when its
 * time runs out, so each wait is asserted and a scenario that never starts fails there. Several
 * tests change a live creep's numbers or lists directly to isolate one behaviour.
 */
namespace Game.Tests.BattleUnits;

/// Creeps of the database walking, reaching their end, halting to fight, supporting and releasing others.
public sealed class CreepTests : CombatRig
{
    [Fact]
    public void A_creep_walks_its_route_and_costs_life_at_the_end_without_a_reward()
    {
        var route = Route(new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 3));
        // ToList takes a copy to compare with after the walk; a reference to the route's own list
        // could not reveal that the walk had changed it.
        var shared = route.GetWP(1, false).ToList();
        var c = Creep(1002, route);
        int life = Control.life, gold = Rsc.rscList[0];
        // Either sign ends the wait: the object switched off, or the path cleared, whichever comes
        // first.
        Assert.True(Until(() => !c.gameObject.activeInHierarchy || c.path == null, 20));
        Assert.Equal(life - c.lifeLostOnDestination, Control.life);
        Assert.Equal(gold, Rsc.rscList[0]);
        Assert.Equal(shared, route.GetWP(1, false));
        // A NaN or an infinity in any coordinate carries into the sum, so one check covers all
        // three.
        foreach (var p in new[] { c.GetPos(), c.targetPos, c.lastTargetPos }) Assert.True(float.IsFinite(p.X + p.Y + p.Z));
    }

    /// <summary>
    /// Each row covers 45 degrees centred on its heading, with the upper edge included: 22.5 is
    /// still N and 22.6 is NE, while 350 wraps round to N.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "N")]
    [InlineData(350f, 0f, "N")]
    [InlineData(22.5f, 0f, "N")]
    [InlineData(22.6f, 0f, "NE")]
    [InlineData(315f, 0f, "NW")]
    [InlineData(180f, 0f, "S")]
    public void Headings_map_to_sprite_rows(float heading, float _, string row)
    {
        Assert.Equal(row, CreepSpriteAnimation.DirOf(heading).ToString());
    }

    [Fact]
    public void The_frame_index_carries_over_a_turn_and_a_row_without_frames_shows_nothing()
    {
        var go = new GameObject("Sprite");
        var r = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<CreepSpriteAnimation>();
        Assert.Same(r, anim.spriteRenderer);
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite("f" + i, "", default)).ToList();
        anim.spriteList_E = frames;
        anim.spriteDir = CreepSpriteAnimation._2DDir.E;
        // Index 6 lies beyond this row of four, as after a turn from a longer row. One step on and
        // wrapped, 7 mod 4 gives 3.
        anim.spriteIdx = 6;
        anim.PlaySprite();
        Assert.Equal(3, anim.spriteIdx);
        Assert.Same(frames[3], r.sprite);
        anim.PlaySprite();
        Assert.Same(frames[3], r.sprite);   // the next frame waits a tenth of a second
        anim.spriteDir = CreepSpriteAnimation._2DDir.N;
        // Clearing the countdown makes the next call step at once. The N row is empty, so the
        // picture goes blank while the index still moves from 3 to 4, with no length to wrap by.
        anim.spriteCD = 0;
        anim.PlaySprite();
        Assert.Null(r.sprite);
        Assert.Equal(4, anim.spriteIdx);
    }

    [Fact]
    public void A_walking_creeps_flip_book_keeps_its_own_pace_and_faces_its_way_through_a_pause_and_a_switch_off()
    {
        // East along a lane, then back west past the start.
        var c = Creep(1002, Route(new Vector3(0, 0, 0), new Vector3(3, 0, 0), new Vector3(-40, 0, 0.2f)));
        var book = c.GetComponent<CreepSpriteAnimation>();
        var r = book.spriteRenderer;
        // The pace the book keeps stepping itself every frame, on a bare book of the same frames.
        var twin = new GameObject("Twin").AddComponent<CreepSpriteAnimation>();
        // The twin starts from the same row, rate, countdown and index, so any later difference
        // comes from how the creep's own book is stepped.
        twin.spriteRenderer = twin.gameObject.AddComponent<SpriteRenderer>();
        twin.spriteList_E = book.spriteList_E;
        twin.spriteFrameRate = book.spriteFrameRate;
        twin.spriteCD = book.spriteCD;
        twin.spriteIdx = book.spriteIdx;
        // Both tallies guard against an empty pass: the end of the test demands each mirror state
        // and more than 20 picture changes.
        var sides = new HashSet<bool>();
        int changes = 0;
        void Frames(int n, bool booked)
        {
            for (int i = 0; i < n; i++)
            {
                var before = r.sprite;
                Host.Step();
                // While the book is off the twin is not played either, so the two agree again
                // later only if the book truly stood still.
                if (!booked) continue;
                twin.PlaySprite();
                Assert.Equal(twin.spriteIdx, book.spriteIdx);
                Assert.Same(book.GetSprite(book.spriteIdx), r.sprite);
                if (!ReferenceEquals(before, r.sprite)) changes++;
                // Mirrored exactly while it walks west.
                float a = c.GetMoveAngle();
                // The mirrored span is the three westward rows, SW, W and NW, 45 degrees each
                // round 225, 270 and 315; its edges follow the same rule as the row choice.
                Assert.Equal(a > 202.5f && a <= 337.5f, r.flipX);
                sides.Add(r.flipX);
            }
        }
        Frames(70, true);
        // Put away mid-countdown and taken out again, as a pool does: the countdown goes on where it stood.
        c.gameObject.SetActive(false);
        Frames(7, false);
        c.gameObject.SetActive(true);
        Frames(60, true);
        // A book switched off shows no new frame; switched on, it goes on where it stood.
        book.enabled = false;
        var shown = r.sprite;
        Frames(40, false);
        Assert.Same(shown, r.sprite);
        book.enabled = true;
        Frames(120, true);
        // Had the creep reached its end and been switched off, the last comparisons would have
        // been made on a book that no longer ran.
        Assert.True(c.gameObject.activeInHierarchy);
        Assert.True(changes > 20, changes + " frames shown");
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void A_creep_shows_the_row_of_each_heading_it_takes_and_a_copy_goes_on_with_its_originals_picture()
    {
        // East, north, then west: three rows, each of pictures of its own.
        var c = Creep(1002, Route(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0, 1), new Vector3(-30, 0, 1)));
        var book = c.GetComponent<CreepSpriteAnimation>();
        foreach (var dir in Enum.GetValues<CreepSpriteAnimation._2DDir>())
        {
            // Whole new lists are put in, because creeps of one kind share their rows and an edit
            // in place would reach the others. One digit ends each name, so cutting the last
            // character gives the row back: NE2 becomes NE.
            var row = Enumerable.Range(0, 3).Select(i => new Sprite(dir + "" + i, "", default)).ToList();
            // The field is found by name, so renaming a spriteList_ field or a direction makes
            // GetField return null and the test throw.
            typeof(CreepSpriteAnimation).GetField("spriteList_" + dir).SetValue(book, row);
        }
        // Switched off and on, the book starts again from the rows it has now.
        book.enabled = false;
        book.enabled = true;
        var shown = new HashSet<string>();
        void Frames(CreepSpriteAnimation b, int n)
        {
            var r = b.spriteRenderer;
            for (int i = 0; i < n; i++)
            {
                var before = r.sprite;
                Host.Step();
                // Between two pictures the creep may already have turned while the old one still
                // stands, so heading and row are compared only when a new picture appears.
                if (ReferenceEquals(before, r.sprite)) continue;
                Assert.Same(b.GetSprite(b.spriteIdx), r.sprite);
                Assert.Equal(CreepSpriteAnimation.DirOf(b.unit.GetMoveAngle()), b.spriteDir);
                shown.Add(r.sprite.name[..^1]);
            }
        }
        Frames(book, 300);
        // Superset asks for these three at least; other rows shown on the way do not fail it.
        Assert.Superset(new HashSet<string> { "E", "N", "W" }, shown);

        var copy = Engine.Instantiate(c.gameObject).GetComponent<CreepSpriteAnimation>();
        Assert.NotSame(book.spriteRenderer, copy.spriteRenderer);
        // Compared before any step, so these are the values the copy was made with, not ones it
        // has caught up to.
        Assert.Equal((book.spriteIdx, book.spriteCD, book.spriteDir), (copy.spriteIdx, copy.spriteCD, copy.spriteDir));
        // Emptied so that the W row has to come from the copy itself.
        shown.Clear();
        Frames(copy, 30);
        Assert.Contains("W", shown);
    }

    [Fact]
    public void Creeps_of_one_kind_share_their_flip_book_rows_yet_each_shows_its_own_frame()
    {
        var books = new[] { CreepAt(1002, 0, 0), CreepAt(1002, 4, 0) }.Select(c => c.GetComponent<CreepSpriteAnimation>()).ToArray();
        static List<Sprite>[] Rows(CreepSpriteAnimation b) =>
            new[] { b.spriteList_E, b.spriteList_NE, b.spriteList_N, b.spriteList_NW, b.spriteList_W, b.spriteList_SW, b.spriteList_S, b.spriteList_SE };
        // The lists must be the very same objects, not merely equal: changing the contents of one
        // creep's row changes it for the other.
        foreach (var (mine, theirs) in Rows(books[0]).Zip(Rows(books[1]))) Assert.Same(mine, theirs);
        // A row of a single frame would force both indices to be equal and make the comparison
        // below impossible.
        Assert.True(books[0].GetSpriteIdxLimit() > 2);
        // Only the second book is moved on; both then step at the same pace, so the gap between
        // them lasts.
        books[1].spriteIdx = 1;
        for (int i = 0; i < 12; i++)
        {
            Host.Step();
            foreach (var b in books) Assert.Same(b.GetSprite(b.spriteIdx), b.spriteRenderer.sprite);
            Assert.NotEqual(books[0].spriteIdx, books[1].spriteIdx);
        }
    }

    [Fact]
    public void Overridden_numbers_go_back_to_the_template_and_attack_keeps_its_range()
    {
        var c = CreepAt(1001, 0, 0);
        var s = c.statsList[0];
        // Written after the creep was made and still restored at the end, so the range has to be
        // remembered when the override is set, not at creation.
        s.damageMin = 10; s.damageMax = 20;
        float hp = s.hp;
        // A negative number means no override and leaves the value alone.
        c.SetHP(-1);
        Assert.Equal(hp, s.hp);
        c.SetHP(200);
        c.ResetHP();
        Assert.Equal(hp, s.hp);
        c.SetAtk(50);
        Assert.Equal((50f, 50f), (s.damageMin, s.damageMax));
        // After an override of 50 put both ends at 50, the negative number brings back 10 to 20
        // instead of a single value.
        c.SetAtk(-1);
        Assert.Equal((10f, 20f), (s.damageMin, s.damageMax));
    }

    [Fact]
    public void A_turret_creep_halts_attacks_its_limit_then_walks_on()
    {
        var tower = Tower(7, 1, 0.3f);
        var c = Creep(1005, Route(new Vector3(0, 0, 0), new Vector3(40, 0, 0)));
        Assert.True(Until(() => tower.hp < tower.GetFullHP(), 8), "the fox never attacked");
        Assert.True(Until(() => c.stopToAttackCD > 0, 10), "no halt cooldown");
        // Once the cooldown runs the target must be gone, or the creep would stay bound to the
        // tower.
        Assert.Null(c.GetTarget());
        var at = c.GetPos();
        // This second includes the stand of about half a second that follows the last blow, so
        // only the rest of it is spent walking.
        Seconds(1);
        Assert.True(Vector3.Distance(at, c.GetPos()) > 0.3f, "it did not walk on");
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)]
    public void A_tower_struck_by_a_passing_creep_mends_back_to_full(int prefabID)
    {
        var tower = Tower(prefabID, 1, 0.3f);
        var c = Creep(1005, Route(new Vector3(0, 0, 0), new Vector3(40, 0, 0)));
        Assert.True(Until(() => tower.hp < tower.GetFullHP(), 8), "the fox never attacked");
        // The blows can end in two ways: the tower kills the fox, or the fox gets more than 6
        // units away. Mending is awaited only after that.
        Assert.True(Until(() => c.IsDestroyed() || Vector3.Distance(c.GetPos(), tower.GetPos()) > 6, 30), $"the fox stayed at {c.GetPos()}");
        Assert.True(Until(() => tower.hp >= tower.GetFullHP(), 60), $"the tower stayed at {tower.hp} of {tower.GetFullHP()}");
    }

    [Fact]
    public void The_golem_breaks_into_shards_that_walk_their_own_copy_of_the_route()
    {
        var route = Route(new Vector3(0, 0, 0), new Vector3(30, 0, 0));
        var golem = Creep(1017, route);
        Seconds(0.5f);
        golem.ApplyAttack(new AttackInfo(1e6f));
        // No step runs after the killing hit, so the shards must join the route within ApplyAttack
        // itself.
        var shards = route.creepOnPath.Where(x => x.prefabID == 3002).ToList();
        Assert.Equal(3, shards.Count);
        // With a list of its own, a shard can have its path changed without moving the golem's.
        Assert.All(shards, s => Assert.NotSame(golem.subPath, s.subPath));
        Assert.All(shards, s => Assert.Equal(s.GetFullHP(), s.hp));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    public void Shards_pay_the_golems_resources_times_its_override_or_exactly_them_without_one(float mulRsc)
    {
        var route = Route(new Vector3(0, 0, 0), new Vector3(30, 0, 0));
        var golem = Creep(1017, route);
        // Negative multipliers leave health, shield and speed without an override, so only the
        // resources vary between the cases.
        golem.sodOverride = new UnitCreep.SubUnitOverride { mulHP = -1, mulSH = -1, mulSpd = -1, mulRsc = mulRsc };
        golem.rscGainOnDestroyed = new List<int> { 25, 3 };
        golem.ApplyAttack(new AttackInfo(1e6f));
        var shards = route.creepOnPath.Where(x => x.prefabID == 3002).ToList();
        Assert.Equal(3, shards.Count);
        var expected = mulRsc < 0 ? new[] { 25, 3 } : new[] { 12, 2 };   // 12.5 and 1.5 rounded half to even
        // Each of the three shards carries the whole amount, not a third of it.
        Assert.All(shards, s => Assert.Equal(expected, s.rscGainOnDestroyed));
    }

    [Fact]
    public void The_bone_demon_calls_up_healers_who_buff_the_creeps_round_them()
    {
        var route = Route(new Vector3(0, 0, 0), new Vector3(60, 0, 0));
        var boss = Creep(2002, route);
        // Almost standing still, the boss stays beside the healers it calls; the short cooldown
        // below brings the call within the first 0.3 s.
        boss.statsList[0].speed = 0.01f;
        boss.cooldownSpawner = 0.1f;
        Seconds(0.3f);
        var mages = route.creepOnPath.Where(x => x.prefabID == 3001).ToList();
        Assert.Equal(2, mages.Count);
        Seconds(0.3f);
        Assert.Contains(boss.allEffectList, e => e.fromSupport && e.FromCreep());
        // The healers stand close together, yet a healer takes no support buff from itself or from
        // the other.
        Assert.DoesNotContain(mages[0].allEffectList, e => e.fromSupport);
        foreach (var m in mages) m.ApplyAttack(new AttackInfo(1e6f));
        Seconds(0.1f);
        // The buff lasts only as long as its givers: with both healers dead it must be gone within
        // 0.1 s.
        Assert.DoesNotContain(boss.allEffectList, e => e.fromSupport);
    }

    [Fact]
    public void A_support_link_ends_when_either_creep_leaves_the_field()
    {
        var healer = CreepAt(3001, 0, 0);
        var victim = CreepAt(1001, 1, 0);
        Assert.True(Until(() => healer.supportTgtList.Contains(victim), 2), "never linked");
        victim.ApplyAttack(new AttackInfo(1e6f));
        // Read with no step after the hit, so the death itself has to cut the link instead of a
        // later scan.
        Assert.DoesNotContain(victim, healer.supportTgtList);

        // A healer that walks off the end takes its buff with it.
        var buffed = CreepAt(1001, 1.5f, 20.5f);
        // This pair is placed 20 units away, apart from the first healer, which is still standing
        // at the origin.
        var walker = Creep(3001, Route(new Vector3(0, 0, 20), new Vector3(2, 0, 20)));
        Assert.True(Until(() => buffed.allEffectList.Any(e => e.fromSupport), 2), "never buffed");
        Assert.True(Until(() => walker.path == null, 10), "never arrived");
        Seconds(0.2f);
        Assert.DoesNotContain(buffed.allEffectList, e => e.fromSupport);
    }

    [Fact]
    public void A_creep_released_on_a_lap_of_a_looping_route_walks_on_to_its_start()
    {
        var route = Route(new Vector3(0, 0, 0), new Vector3(3, 0, 0), new Vector3(3, 0, 3));
        route.loop = true;
        var c = Creep(1002, route);
        // The release has to happen while wpIdx is -1, the state of a creep sent round for another
        // lap; at any other index the sub-creep would start from an ordinary waypoint.
        Assert.True(Until(() => c.wpIdx == -1, 20), "never lapped");
        c.SpawnSubCreep(Creep_DB.GetList(false).Find(x => x.prefabID == 1002), -1, -1, -1, -1, null);
        // New creeps are added at the end of the route's list, so the last one is the sub-creep;
        // the next check makes sure of it.
        var sub = route.creepOnPath.Last();
        Assert.NotSame(c, sub);
        Assert.True(Until(() => sub.wpIdx != -1, 5), "the sub-creep stands still");
        Assert.Equal(route.GetWP(0, false)[0], sub.subPath[0]);
    }

    [Fact]
    public void A_creep_on_a_looping_route_costs_life_every_lap()
    {
        var route = Route(new Vector3(0, 0, 0), new Vector3(1.5f, 0, 0));
        route.loop = true;
        var c = Creep(1002, route);
        int life = Control.life;
        Seconds(6);
        // At least two laps are asked for, not an exact number, because the count in six seconds
        // depends on the creep's speed.
        Assert.True(life - Control.life >= 2);
        Assert.True(c.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_flame_puppet_pulses_the_towers_round_it_and_waits_its_cooldown()
    {
        var near = Tower(7, 1, 0);
        var alsoNear = Tower(8, -1, 0.5f);
        var far = Tower(7, 6, 0);
        var puppet = CreepAt(3003, 0, 0);
        // With its turret attack off, the damage measured below comes from the pulse.
        puppet.isTurret = false;
        Assert.True(Until(() => near.hp < near.GetFullHP(), 2), "no pulse");
        // Checked without another step after the first tower was hurt: one pulse strikes every
        // tower in reach together.
        Assert.True(alsoNear.hp < alsoNear.GetFullHP());
        Assert.Equal(far.GetFullHP(), far.hp);
        // The cooldown has only just been set, so it still lies near the top of its span.
        Assert.InRange(puppet.cooldownAOE, 2.5f, 3f);
    }

    [Fact]
    public void A_creep_taken_again_from_the_pool_walks_its_new_route_not_to_where_its_last_life_went()
    {
        var first = Creep(1002, Route(new Vector3(0, 0, 0), new Vector3(0, 0, -30)));
        Seconds(1.5f);
        // The first life must really have been heading toward negative Z, or a leftover target
        // would leave no trace in the second.
        Assert.True(first.GetPos().Z < -1, "the first life did not walk");
        ObjectPoolManager.Unspawn(first.gameObject);
        var route = Route(new Vector3(10, 0, 0), new Vector3(40, 0, 0));
        UnitCreep again = null;
        // The pool may hand out other idle creeps first, so creeps are taken until the same object
        // returns, up to 20 times.
        for (int i = 0; i < 20 && again != first; i++) again = Creep(1002, route);
        Assert.Same(first, again);
        Seconds(0.5f);
        // The new route runs along X from 10 at Z 0. A Z below -0.1 or an X under 10 would mean it
        // is still drawn to the old target.
        Assert.True(again.GetPos().Z > -0.1f && again.GetPos().X >= 10, "it walked off toward " + again.GetPos());
    }

    [Fact]
    public void A_creep_that_leaks_under_a_frost_pulse_comes_back_from_the_pool_unslowed()
    {
        var frost = Tower(4, 5, 0);
        var first = Creep(1002, Route(new Vector3(0, 0, 0), new Vector3(0, 0, -0.6f)));
        // The hit is applied directly, so the slow is in place from the start and does not depend
        // on when the tower fires. The route is only 0.6 long, so the creep leaks with the effect
        // still on it.
        first.ApplyAttack(new AttackInfo(frost, first, 1, true));
        Assert.NotEmpty(first.allEffectList);
        float slowed = first.GetSpeed();
        Assert.True(Until(() => first.path == null, 1), "it did not reach its end");
        Assert.True(Until(() => !first.gameObject.activeInHierarchy, 5), "it did not leave the field");
        // The pool takes it back a second after switching it off.
        Seconds(1.5f);
        // Far from the frost tower at X 5, so any slow seen here is left over from the last life
        // and not a new one.
        var route = Route(new Vector3(-20, 0, 0), new Vector3(-20, 0, 30));
        UnitCreep again = null;
        for (int i = 0; i < 20 && again != first; i++) again = Creep(1002, route);
        Assert.Same(first, again);
        Assert.Empty(again.allEffectList);
        Assert.True(again.GetSpeed() > slowed, "the new life walks at " + again.GetSpeed() + ", slowed as the last one was");
        // Being faster than before could still hide a partial slow; equality with the base speed
        // rules that out.
        Assert.Equal(again.statsList[0].speed, again.GetSpeed(), 3);
    }

    [Theory]
    [InlineData("point changed in the list")]
    [InlineData("list replaced")]
    [InlineData("index moved on")]
    public void A_walking_creep_heads_for_the_point_its_route_list_holds_now(string change)
    {
        var c = Creep(1002, Route(new Vector3(0, 0, 0), new Vector3(0, 0, -30)));
        Seconds(1f);
        // Level with the creep and 20 units to the side: the old route keeps X at 0, so any gain
        // in X shows that it heads for the new point.
        var aside = new Vector3(20, 0, c.GetPos().Z);
        switch (change)
        {
            case "point changed in the list": c.subPath[c.subWpIdx] = aside; break;
            case "list replaced": c.subPath = new List<Vector3> { aside }; break;
            case "index moved on":
                int idx = c.subWpIdx;
                c.subPath.Insert(idx + 1, aside);
                // The step runs with the new point already in the list but the old index still in
                // force, so the creep has to notice the change of index by itself.
                Host.Step();
                c.subWpIdx = idx + 1;
                break;
        }
        Seconds(2f);
        Assert.True(c.GetPos().X > 1, "it walked on toward " + c.GetPos());
    }
}
