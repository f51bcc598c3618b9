/*
 * Loads the tables, then walks the perk, ability and effect databases and looks up the keys they
 * hold: icon names in the battle-perk and common atlases, ids through the databases' own prefab
 * lookups. Perk numbers in the bond and avatar tables count from one, so the checks subtract one
 * before comparing them with a range of perk ids or list places.
 */
namespace Game.Tests.Battle.Perks;

/// Every id, sprite and template the stored perk, ability and effect databases and the bond and
/// avatar tables name resolves.
[Collection("Engine")]
public class PerkContentTests : EngineTest
{
    [Fact]
    public void Every_reference_of_the_battle_databases_resolves()
    {
        var tables = PerkContent.LoadTables();
        var perks = Perk_DB.GetList();
        var perkAtlas = Content.Load<SpriteAtlas>(nameof(AtlasType.BattlePerk));
        var common = Content.Load<SpriteAtlas>(nameof(AtlasType.Common));

        Assert.All(perks, p => Assert.NotNull(perkAtlas.GetSprite(p.iconStr)));
        Assert.All(Ability_DB.GetList(), a => Assert.NotNull(perkAtlas.GetSprite(a.iconStr)));
        Assert.NotNull(common.GetSprite(Perk_DB.GetDB().rscIconName));
        Assert.NotNull(common.GetSprite(Ability_DB.GetDB().rscIconName));

        Assert.All(perks.Where(p => p.type == _PerkType.NewAbility), p => Assert.NotNull(Ability_DB.GetPrefab(p.newAbilityPID)));
        Assert.All(Ability_DB.GetList().SelectMany(a => a.stats.effectOnHitIDList), id => Assert.NotNull(Effect_DB.GetPrefab(id)));
        // An ability has an activation effect exactly when it needs a target picked; the icon name
        // labels a failure.
        Assert.All(Ability_DB.GetList(), a => Assert.True(a.effectOnTarget.obj != null && (a.effectOnActivate.obj != null) == a.requireTargetSelection, a.iconStr));
        Assert.NotNull(Resources.Load<GameObject>(AbilityManager.DefaultIndicatorAddress));

        // Bond perks and the effects their levels append.
        foreach (var bond in tables.GetFetterDict().Values)
            Assert.InRange(bond.PerkId - 1, PerkManager.FirstBondPerk, PerkManager.LastBondPerk);
        // Each offset covers five levels, so 100 stands for ids 101 to 105 and 220 for 221 to 225.
        foreach (int offset in new[] { 100, 110, 140, 150, 160, 170, 210, 220 })
            for (int level = 1; level <= 5; level++)
                Assert.NotNull(Effect_DB.GetPrefab(offset + level));

        // Each avatar names a perk of the list.
        foreach (var avatar in tables.GetPortraitDataDic().Values)
            Assert.InRange(avatar.EventSkill - 1, 0, perks.Count - 1);
    }
}
