namespace Game.Battle.Units;

// Support links: a support tower lays its permanent buffs on the towers within its support range.
public partial class UnitTower
{
    /// Every support tower whose support range reaches the tower buffs it, once: one that buffs it
    /// already gives nothing more. One in an in-place upgrade waits: its completion buffs the tower
    /// at the new level, and a buff of the old level given meanwhile would stay beside it, and after
    /// the support tower's removal, for good.
    public static void NewTower(UnitTower tower)
    {
        var list = TowerManager.GetSupportTowerList();
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s != null && !s.isUpgrading && Vector3.Distance(s.GetPos(), tower.GetPos()) < s.GetAttackRange_Support()) s.BuffOnce(tower);
        }
    }

    /// Drops every support link of the tower: the buffs it gave, when it is a support tower, and
    /// the buffs it carries, a support tower's too (its own among them), so that no giver keeps a
    /// link to a tower that left and an upgraded one takes them afresh when its upgrade completes.
    public static void RemoveTower(UnitTower tower)
    {
        if (tower.IsSupport())
        {
            for (int i = 0; i < tower.supportTgtList.Count; i++) tower.SupportUnbuffTower(tower.supportTgtList[i], false);
            // Its links are gone: a later removal (a sale during an upgrade) must not take the buffs again.
            tower.supportTgtList.Clear();
        }
        DropSupportSources(tower);
    }

    /// Every support tower buffing the tower takes its buffs and its link back.
    static void DropSupportSources(UnitTower tower)
    {
        while (tower.supportSrcList.Count > 0) tower.supportSrcList[0].SupportUnbuffTower(tower, true);
    }

    /// A support tower buffs every tower around it that it does not buff yet, support towers and
    /// itself included, so each tower carries the buffs of all the support towers near it whichever
    /// was built first.
    public void OnSupportTowerBuilt()
    {
        if (!IsSupport()) return;
        var list = TowerManager.GetActiveTowerList();
        if (list == null) return;
        float range = GetAttackRange_Support();
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t != null && Vector3.Distance(GetPos(), t.GetPos()) < range) BuffOnce(t);
        }
    }

    /// A second link from one giver would stack its buffs a second time.
    void BuffOnce(UnitTower tower)
    {
        if (!tower.supportSrcList.Contains(this)) SupportBuffTower(tower);
    }

    public void SupportBuffTower(UnitTower tower)
    {
        if (!IsSupport()) { Log.Info("calling non support tower to buff?"); return; }
        supportTgtList.Add(tower);
        tower.supportSrcList.Add(this);
        var effects = GetEffectOnHit_Support();
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].fromSupport = true;
            effects[i].duration = float.PositiveInfinity;
            tower.ApplyEffect(effects[i], null);
        }
    }

    static readonly ScratchList<int> Unbuffed = new(4);

    /// Takes this tower's share of every buff it gave: one stack, or the buff itself at its last
    /// stack. A buff is stamped with its giver's level, so one given by a tower of the same kind at
    /// another level stays. A stackable buff is one copy per giver, so only one copy of each ends.
    public void SupportUnbuffTower(UnitTower tower, bool removeFromList)
    {
        if (!IsSupport()) { Log.Info("calling non support tower to unbuff?"); return; }
        if (removeFromList) supportTgtList.Remove(tower);
        tower.supportSrcList.Remove(this);
        var list = tower.allEffectList;
        var done = Unbuffed.Borrow();
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!e.FromTower() || !e.fromSupport || e.srcPrefabID != prefabID || e.ID != level) continue;
            // A copy already ended by an earlier removal waits for the next tick to go.
            if (e.durationRemain <= 0 || e.stackable && done.Contains(e.prefabID)) continue;
            if (e.stack >= 2) e.stack--;
            else tower.EndEffect(e);
            done.Add(e.prefabID);
        }
        Unbuffed.Return(done);
    }
}
