/*
 * Checks the path from the config tables to the battle's effect, ability and perk databases.
 * RebuildFromTables fills the live databases from loaded tables, Build does the conversion on rows
 * handed to it, and BattleDatabaseFile reads the stored JSON form. The tests compare rebuilt
 * records with their rows and with the committed files, then use small invented rows to pin down
 * how icon keys and percentages become stats. Tables must be loaded before a rebuild.
 */
namespace Game.Tests.Battle.Perks;

/// The effect, ability and perk databases rebuilt from the tables, and the stored databases that a
/// battle entered without the hall reads.
[Collection("Engine")]
public class DatabaseRebuildTests : EngineTest
{
    [Fact]
    public void The_rebuild_yields_one_record_per_row_in_table_order()
    {
        var tables = PerkContent.LoadTables();
        BattleDatabaseRebuilder.RebuildFromTables();

        // Effects come in groups by id. Flattening the groups in table order gives the order the
        // database must have, so both can be walked by one index.
        var effectRows = tables.GetBattleEffectList().Values.SelectMany(g => g).ToList();
        var effects = Effect_DB.GetList();
        Assert.Equal(effectRows.Count, effects.Count);
        for (int i = 0; i < effects.Count; i++)
        {
            var (row, e) = (effectRows[i], effects[i]);
            // The chance is stored in percent, so 40 becomes 0.4. The expected value is computed
            // in double and then cast, which keeps the comparison exact.
            Assert.Equal((row.ID, row.Name, row.EffType != 0, (float)row.BuffDuration, (float)(row.BuffHitChance * 0.01)),
                (e.prefabID, e.name, e.IsMultiplier(), e.duration, e.hitChance));
        }

        var abilityRows = tables.GetBattleAbilityList();
        Assert.Equal(abilityRows.Select(r => (r.ID, r.Name, r.Icon, r.Detail, r.TargeType, r.RequireTarget == 1, r.AoeRange, (float)r.AbilityDuration)),
            Ability_DB.GetList().Select(a => (a.prefabID, a.name, a.iconStr, a.desp, (int)a.targetType, a.requireTargetSelection, a.stats.aoeRange, a.stats.cooldown)));
        Assert.All(Ability_DB.GetList(), a => Assert.True(a.hideInInspector));

        var perkRows = tables.GetBattlePerkList();
        // A perk's prefabID is its row index, not the row's own ID, so moving a row changes the id
        // that other code looks it up by.
        Assert.Equal(perkRows.Select((r, i) => (i, r.Name, r.Icon, r.Detail, r.EventType, r.AddType != 0, r.MinWave, r.AbilityId, r.AbilityCd)),
            Perk_DB.GetList().Select(p => (p.prefabID, p.name, p.iconStr, p.desp, (int)p.type, p.IsMultiplier(), p.spawnMinWave, p.newAbilityPID, p.abilityCd)));
    }

    [Fact]
    public void The_stored_databases_are_the_rebuild_of_the_committed_tables()
    {
        string Stored(string file) => File.ReadAllText(Path.Combine(CommittedContent.Root, "db", file));
        // As loaded and written again: nothing is lost on the way through the stored form.
        Assert.Equal(Stored("EffectDB.json"), Effect_DB.ToFile(Effect_DB.GetList()));
        Assert.Equal(Stored("AbilityDB.json"), Ability_DB.ToFile("icon_ability_rsc", Ability_DB.GetList()));
        Assert.Equal(Stored("PerkDB.json"), Perk_DB.ToFile("icon_perk_rsc", Perk_DB.GetList()));

        // The second half starts from the tables: a change to a table or to the builder that
        // alters a record fails here until the stored files are written again.
        PerkContent.LoadTables();
        BattleDatabaseRebuilder.RebuildFromTables();
        Assert.Equal(Stored("EffectDB.json"), Effect_DB.ToFile(Effect_DB.GetList()));
        Assert.Equal(Stored("AbilityDB.json"), Ability_DB.ToFile("icon_ability_rsc", Ability_DB.GetList()));
        Assert.Equal(Stored("PerkDB.json"), Perk_DB.ToFile("icon_perk_rsc", Perk_DB.GetList()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hall_rebuilds_the_databases_at_its_start_only_while_the_switch_is_on(bool on)
    {
        // The switch is set while the main object is created, before the hall that reads it
        // exists.
        TestMain.Create(m => m.isResetEffectData = on);
        PerkContent.LoadTables();
        FGameMain.Instance.GetController<IPlayerDataController>().InitPlayerInfo();
        // An asset that differs from the tables shows which of the two the battle would read.
        Perk_DB.GetList().RemoveRange(10, Perk_DB.GetList().Count - 10);
        // The hall is added after the tables and the player data are in place; the step that
        // follows lets its start run.
        new GameObject("Hall").AddComponent<GameHallManager>();
        Host.Step();
        // The rebuild restores all 64 perks, while without it the list stays at the 10 left by the
        // cut.
        Assert.Equal(on ? 64 : 10, Perk_DB.GetList().Count);
    }

    [Fact]
    public void Perk_ids_are_row_indices_and_effects_of_one_id_stay_side_by_side()
    {
        // The arguments are effect groups, abilities, perks, the tower ids and an icon lookup,
        // which here finds nothing.
        var (effects, _, perks) = BattleDatabaseRebuilder.Build(
            new[]
            {
                new List<BattleEffect> { new() { ID = 7, Name = "a", Icon = "jianyisu", BuffBase = 30, EffType = 1 }, new() { ID = 7, Name = "b", Icon = "nothing", BuffDuration = 3, BuffHitChance = 40 } },
                new List<BattleEffect> { new() { ID = 5, Name = "c", Icon = "xuanyun" } },
            },
            new List<BattleAbility>(),
            new List<BattlePerk> { new() { ID = 9, Icon = "duanzao", BaseValue1 = 4 }, new() { ID = 9, Icon = "jingyanchuancheng", EventType = 2, AddType = 1, BaseValue1 = 10 } },
            new[] { 1, 2, 3 }, _ => null);
        // Two rows sharing an id both survive, next to each other and in row order.
        Assert.Equal(new[] { 7, 7, 5 }, effects.Select(e => e.prefabID));
        // As a multiplier, a slow of 30 percent becomes a factor: 1 - 0.3 = 0.7.
        Assert.Equal(0.7f, effects[0].stats.speed, 5);
        // An icon key without a meaning still yields a record, with its duration and chance filled
        // in.
        Assert.Equal(("b", false, 3f, 0.4f), (effects[1].name, effects[1].IsMultiplier(), effects[1].duration, effects[1].hitChance));
        Assert.True(effects[2].stun);
        Assert.Equal(new[] { 0, 1 }, perks.Select(p => p.prefabID));
        Assert.Equal(new[] { 1, 2, 3 }, perks[1].towerPIDList);
        // A value of 10 becomes a cooldown factor of 0.9. Stats the key does not name stay
        // neutral: 1 in this multiplying perk, 0 in the adding one.
        Assert.Equal(0.9f, perks[1].effect.stats.cooldown, 5);
        Assert.Equal(1f, perks[1].effect.stats.damageMin);
        Assert.Equal(4f, perks[0].effect.stats.damageMin);
        Assert.Equal(0f, perks[0].effect.stats.cooldown);
    }

    /// <summary>
    /// The divisor depends on the key: 12 stays 12 for huifu, 50 becomes 0.5 for tidaoli, and 5
    /// becomes 0.5 for tishecheng. The reducing keys give a factor, such as 1 - 0.2 = 0.8. Keys
    /// with two numbers turn B into a factor and keep B2 as the base, so 40 and 25 give 0.4+25.
    /// </summary>
    [Theory]
    // key, B, B2, what the effect carries
    [InlineData("huifu", 12, 0, "hpRate=12")]
    [InlineData("tidaoli", 50, 0, "ap=0.5")]
    [InlineData("tishecheng", 5, 0, "attackRange=0.5")]
    [InlineData("tigongsu", 20, 0, "cooldown=0.8")]
    [InlineData("jiangongji", 30, 0, "damageMin=0.7")]
    [InlineData("zhenshishanghai", 30, 0, "hp=3")]
    [InlineData("xixue", 15, 0, "xixue=0.15")]
    [InlineData("leiji", 40, 25, "hurt=0.4+25")]
    [InlineData("zhongdu", 40, 25, "timed=0.4+25")]
    [InlineData("kongqizhan", 40, 25, "strike=0.4+25")]
    public void Effect_keys_set_the_fields_they_name(string key, int b, int b2, string expected)
    {
        // Build takes null for the ability and perk lists. Only the two reducing keys are given
        // the multiplier mode.
        var (effects, _, _) = BattleDatabaseRebuilder.Build(
            new[] { new List<BattleEffect> { new() { ID = 1, Icon = key, BuffBase = b, BuffBase2 = b2, MagicSys = 3, EffType = key is "tigongsu" or "jiangongji" ? 1 : 0 } } },
            null, null, Array.Empty<int>(), _ => null);
        var e = effects[0];
        static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        // The name before "=" picks the field to read. A "?" is appended when a flag that belongs
        // to the effect is wrong, so the text no longer matches: leiji must be magic of system 3,
        // kongqizhan must not be magic.
        string actual = expected.Split('=')[0] switch
        {
            "hpRate" => "hpRate=" + e.stats.hpRate,
            "ap" => "ap=" + e.stats.ap,
            "attackRange" => "attackRange=" + e.stats.attackRange,
            "cooldown" => "cooldown=" + e.stats.cooldown,
            "damageMin" => "damageMin=" + e.stats.damageMin,
            "hp" => "hp=" + e.stats.hp + (e.isRealHurt ? "" : "?"),
            "xixue" => "xixue=" + F(e.xixue),
            "hurt" => "hurt=" + F(e.beHurtSkill.skillfactor) + "+" + e.beHurtSkill.skillbase + (e.beHurtSkill.isMagicHurt && e.beHurtSkill.skillSys == 3 ? "" : "?"),
            "timed" => "timed=" + F(e.beBuffTimeSkill.skillfactor) + "+" + e.beBuffTimeSkill.skillbase,
            "strike" => "strike=" + F(e.beHurtSkill.skillfactor) + "+" + e.beHurtSkill.skillbase + (e.beHurtSkill.isMagicHurt ? "?" : ""),
            _ => "",
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_damaged_stored_record_keeps_its_lists_and_the_file_still_loads()
    {
        // The record holds null for two lists and one unknown key. Each record is read onto a
        // blank of its mode, so a null leaves the blank's empty list in place.
        var perks = BattleDatabaseFile.Read("{\"rscIcon\":\"x\",\"items\":[\n{\"prefabID\":3,\"effType\":0,\"towerPIDList\":null,\"prereq\":null,\"unknown\":1}\n]}",
            el => Perk_DB.Blank(Perk_DB.ModeOf(el)), out var icon);
        var p = Assert.Single(perks);
        Assert.Equal(("x", 3), (icon, p.prefabID));
        Assert.Empty(p.towerPIDList);
        // Looking up an id and cloning both go through the lists, so they would throw if a null
        // had been taken over.
        Assert.False(p.CheckID(1));
        Assert.Empty(p.Clone().prereq);
        // The icon is found once the atlases have arrived.
        Assert.True(Host.RunUntil(() => Perk_DB.GetRscIcon() != null, 200));
        Assert.Equal("icon_perk_rsc", Perk_DB.GetRscIcon().name);
        Assert.Equal("icon_ability_rsc", Ability_DB.GetRscIcon().name);
    }
}
