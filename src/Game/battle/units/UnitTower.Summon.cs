/*
 * Keeps a summoning tower's squad on the field. MoxBuildSummon reads the squad's numbers from the
 * current level's stats, then SummonStep counts time and calls SummonOne until moxSummonObjList is
 * full. A soldier is itself a UnitTower, tied to its summoner through myMon and to a rally point
 * through childflagPos, which is copied from momFlagPosList by list index. ChildMove steers it
 * between that point and the enemy UnitQuery noted in canMoveToEnemy. Revive is a coroutine that
 * puts a fallen unit back on the field.
 */
namespace Game.Battle.Units;

// Summoned soldiers: the summoner's set-up and summoning, a soldier's stats and movement, the
// rally flag, and the hero's revival.
public partial class UnitTower
{
    public void MoxBuildSummon()
    {
        var s = statsList[level];
        if (!s.isMonSummon) return;
        isMonSummon = true;
        isFirstTimeSummon = true;
        summonId = s.summonId;
        // Percentages added, then turned into a fraction: 30 and 10 give 0.4.
        summonFactor = (s.summonFactor + s.bingjicheng) * 0.01f;
        waitSummonTime = 0;
        // The rally offsets cover one to five soldiers.
        summmonNum = Math.Clamp(s.summonNum, 1, 5);
        // Whole-number division, so a full squad takes about 20 seconds to replace: three soldiers
        // wait 6 seconds each, five wait 4.
        summonCd = 20 / summmonNum;
        moxSummonObjList ??= new List<Unit>();
        // An upgrade that keeps the squad's size keeps its rally points too, so a flag the player
        // moved stays where it was put.
        if (level == 0 || momFlagPosList == null || momFlagPosList.Count != summmonNum)
        {
            var offsets = Offsets(summmonNum);
            momFlagPosList = new List<Vector3>(summmonNum);
            for (int i = 0; i < summmonNum; i++) momFlagPosList.Add(GetPos() + offsets[i] + new Vector3(0, 0, -0.7f));
        }
    }

    static List<Vector3> Offsets(int count) =>
        TowerManager.offsetPosDict != null && TowerManager.offsetPosDict.TryGetValue(count, out var o) ? o : SoldierSlots.Offsets(count);

    void SummonStep()
    {
        moxSummonObjList ??= new List<Unit>();
        if (moxSummonObjList.Count < summmonNum)
        {
            waitSummonTime += Time.fixedDeltaTime;
            // The first squad comes out at half-second gaps; once it has been full, a replacement
            // waits the whole summonCd.
            if (waitSummonTime > (isFirstTimeSummon ? 0.5f : summonCd))
            {
                waitSummonTime = 0;
                SummonOne();
            }
        }
        else isFirstTimeSummon = false;
    }

    void SummonOne()
    {
        var dict = TowerManager.GetSummomUnitDict();
        if (dict == null || !dict.TryGetValue(summonId, out var template) || template == null)
        {
            Log.Warning("No soldier template " + summonId + " for " + unitName);
            // Cleared so a missing template does not leave the tower marked as a summoner; the
            // next MoxBuildSummon sets it again.
            isMonSummon = false;
            return;
        }
        // The newcomer takes the point after the last listed soldier, which is free only while the
        // others hold the points of their own list indexes, as ResetAliveChildPos gives them.
        int n = moxSummonObjList.Count;
        if (n >= momFlagPosList.Count) return;
        var obj = Instantiate(template.gameObject);
        obj.transform.position = GetPos();
        obj.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
        obj.SetActive(true);
        var soldier = obj.GetComponent<UnitTower>();
        soldier.isChildSummon = true;
        // Enabled after the position is set, so the agent starts from the summoner's place.
        if (soldier.myAgent != null) soldier.myAgent.enabled = true;
        soldier.goToFlag = true;
        soldier.childflagPos = momFlagPosList[n];
        // Short-reach soldiers get one unit of chase reach on top of their range; UnitQuery and
        // ChildMove both add it when judging which enemy to walk to.
        if (soldier.GetAttackRange() < 2) soldier.mySerchAddRange = 1;
        soldier.myMon = this;
        var m = statsList[level];
        SetMonAddSummonData(soldier.statsList[0], 0.5f, m, summonFactor);
        soldier.xixue = m.bingxixue;
        soldier.mokang = m.bingmokang;
        soldier.targetCountPerAttack = targetCountPerAttack;
        soldier.perAttackFactor = perAttackFactor;
        soldier.mieyaoxinde = mieyaoxinde; soldier.jingyingzhanshu = jingyingzhanshu;
        soldier.duikongzhanshu = duikongzhanshu; soldier.duidizhanshu = duidizhanshu;
        soldier.daxianzhe = daxianzhe; soldier.wulingaoshou = wulingaoshou; soldier.gedang = gedang;
        soldier.tieshazhang = tieshazhang; soldier.tudashi = tudashi; soldier.huodashi = huodashi;
        soldier.shuidashi = shuidashi; soldier.leidashi = leidashi; soldier.fengdashi = fengdashi;
        soldier.huojia = huojia; soldier.fashang = fashang; soldier.magicSys = magicSys;
        if (level > 0) SetLevelAura(soldier, level);
        else if (soldier.lvVfxObj != null) { Destroy(soldier.lvVfxObj); soldier.lvVfxObj = null; }
        NewTower(soldier);
        TowerManager.GetActiveTowerList()?.Add(soldier);
        moxSummonObjList.Add(soldier);
    }

    /// A soldier's level-0 stats from its own (times cf) and the summoner's (times af).
    public static void SetMonAddSummonData(Stats c, float cf, Stats m, float af)
    {
        // c is changed in place, so this runs once per soldier: a second call would scale the
        // numbers again and add the effect ids twice. With cf 0.5 and af 0.3, 100 own and 400
        // summoner hit points give 50 + 120 = 170.
        c.hp = c.hp * cf + m.hp * af;
        c.ap = c.ap * cf + m.ap * af;
        c.sh = c.sh * cf + m.sh * af;
        c.damageMin = c.damageMin * cf + m.damageMin * af + m.binggongji;
        c.damageMax = c.damageMax * cf + m.damageMax * af + m.binggongji;
        // Only the summoner's range beyond 3 counts, and a shorter one takes range away: range 5
        // with af 0.4 adds 0.8.
        c.attackRange += (m.attackRange - 3) * af;
        // The percentage cut comes first and extraCoolDown works on what is left: 1 second with
        // binggongsu 20 is 0.8, then extraCoolDown 0.5 with af 0.4 takes 0.16, leaving 0.64.
        c.cooldown = c.cooldown * (100 - m.binggongsu) * 0.01f;
        if (m.extraCoolDown > 0) c.cooldown -= m.extraCoolDown * c.cooldown * af;
        c.cooldown = Math.Max(0.2f, c.cooldown);
        float x = c.def * cf + m.def * af + m.bingfangyu;
        // Diminishing returns: x of 100 gives a third, and the 0.9 cap is reached at 1800. The
        // test keeps the divisor above zero.
        c.dmgReduc = x + 200 > 0 ? Math.Min(0.9f, x / (x + 200)) : 0;
        c.speed += m.speed * 0.01f;
        c.effectOnHitIDList.AddRange(m.moxChildEffectOnHitIDList);
        c.effectOnHitIDList.AddRange(m.effectOnHitIDList);
        c.critChance = Math.Max(c.critChance, m.critChance);
        c.critMultiplier = Math.Max(c.critMultiplier, m.critMultiplier);
        c.aoeRange = m.aoeRange;
        c.hpRate = m.hpRate;
        c.dodge = m.dodge;
    }

    /// Ends every soldier, last to first; a rebuild shows each one's end.
    void EndSoldiers(bool showEffect)
    {
        if (moxSummonObjList == null) return;
        // Going backwards keeps the index valid if a soldier's end takes it out of the list.
        for (int i = moxSummonObjList.Count - 1; i >= 0; i--)
        {
            var s = moxSummonObjList[i] as UnitTower;
            if (s == null) continue;
            if (showEffect && effectDestroyed.obj != null)
            {
                var shown = Instantiate(effectDestroyed.obj);
                shown.transform.position = s.GetPos();
                // Made outside the pool, it goes after the effect's own time instead of staying on the field.
                if (effectDestroyed.autoDestroy) Destroy(shown, effectDestroyed.duration);
            }
            // Cut before Destroyed, so the soldier's end cannot reach this summoner through myMon.
            s.myMon = null;
            s.Destroyed(false, false);
        }
        moxSummonObjList.Clear();
    }

    void SetAgent(float speed, Vector3 dest)
    {
        // Recorded even without an agent, since ChildMove picks the facing from it.
        targetPos = dest;
        if (myAgent == null) return;
        myAgent.speed = speed;
        myAgent.SetDestination(dest);
    }

    public void ChildMove()
    {
        float dt = Time.fixedDeltaTime;
        if (goToFlag)
        {
            // A rally order comes before fighting: until the soldier is within 0.1 of its point,
            // enemies are not considered.
            distMove = Vector3.Distance(GetPos(), childflagPos);
            if (distMove < 0.1f) { goToFlag = false; SetAgent(0, GetPos()); }
            else SetAgent(3, childflagPos);
        }
        else if (Time.time - lastAttackTime < statsList[0].cooldown + 0.2f)
        {
            // After an attack the soldier stands for its cooldown plus 0.2 seconds; checkTime does
            // not advance meanwhile.
            if (myAgent != null && myAgent.speed > 0) { SetAgent(0, GetPos()); AnimPlayMove(0); }
            return;
        }
        else if (checkTime > 0.5f)
        {
            checkTime = 0;
            var enemy = canMoveToEnemy;
            // canMoveToEnemy keeps its last value when a search finds nothing, so it may name a
            // dead unit. An enemy outside the summoner's attack range is given up as well, which
            // keeps soldiers near their tower.
            if (enemy == null || enemy.IsDestroyed()) CheckGoToFlag();
            else if (myMon != null && Vector3.Distance(enemy.GetPos(), myMon.GetPos()) > myMon.GetAttackRange()) CheckGoToFlag();
            else
            {
                var at = enemy.GetPos();
                float d = Vector3.Distance(GetPos(), at);
                // Beyond the chase reach no order is given and the last destination stands.
                if (d < mySerchAddRange + GetAttackRange())
                {
                    if (d < GetAttackRange()) SetAgent(0, GetPos());
                    else SetAgent(3, at);
                }
            }
        }
        checkTime += dt;
        float speed = myAgent != null ? myAgent.speed : 0;
        AnimPlayMove(speed);
        if (speed > 0 && animatorT != null)
            animatorT.localScale = targetPos.X < GetPos().X ? new Vector3(-0.7f, 0.7f, 0.7f) : new Vector3(0.7f, 0.7f, 0.7f);
    }

    public void CheckGoToFlag()
    {
        // goToFlag is not raised here, so a soldier strolling back can still turn to an enemy at
        // the next half-second check.
        if (Vector3.Distance(GetPos(), childflagPos) < 0.1f) { goToFlag = false; SetAgent(0, GetPos()); }
        else SetAgent(3, childflagPos);
    }

    public void SetNewChildPos(Vector3 newPos)
    {
        if (momFlagPosList == null || moxSummonObjList == null) return;
        // With none alive (the summoner upgrading, risen again, or its soldiers all fallen) the whole
        // set is placed, else the flag would show the new point and the next set would go to the old.
        int n = isFirstTimeSummon || moxSummonObjList.Count == 0 ? summmonNum : moxSummonObjList.Count;
        n = Math.Min(n, momFlagPosList.Count);
        if (n > 0)
        {
            var offsets = Offsets(n);
            for (int i = 0; i < n; i++) momFlagPosList[i] = newPos + offsets[i];
        }
        for (int i = 0; i < moxSummonObjList.Count && i < momFlagPosList.Count; i++)
        {
            var s = moxSummonObjList[i];
            s.childflagPos = momFlagPosList[i];
            // Above the half-second threshold, so the soldier chooses its next move without delay
            // once it arrives; the old enemy and target are dropped so they do not pull it back.
            s.checkTime = 1;
            s.goToFlag = true;
            s.canMoveToEnemy = null;
            s.ClearTarget();
        }
    }

    public void ResetAliveChildPos()
    {
        if (moxSummonObjList == null || momFlagPosList == null) return;
        // Only the point changes; an idle soldier walks to it at its next CheckGoToFlag.
        for (int i = 0; i < moxSummonObjList.Count && i < momFlagPosList.Count; i++)
            moxSummonObjList[i].childflagPos = momFlagPosList[i];
    }

    System.Collections.IEnumerator Revive(float deadTime)
    {
        if (deadTime > 0) yield return new WaitForSeconds(deadTime);
        BattleManager.ShowFuhuoVfx(GetPos());
        float t = AnimPlayFuhuo();
        if (t > 0) yield return new WaitForSeconds(t);
        TowerManager.AddFuhuoTower(this);
        // The fall cleared the support buffs its links stood for; the support towers around lay them again.
        DropSupportSources(this);
        NewTower(this);
        // Towers built while it was down have none of its buffs; a construction under way gives them when it ends.
        if (!InConstruction()) OnSupportTowerBuilt();
        RearmDeath();
        // A revived hero has at least one hit point.
        hp = Math.Max(1, (int)(GetFullHP() * chongsheng * 0.01f));
        // Enemy searches read this grid, so the hit points are set before the unit enters it.
        UnitGrid.Towers.Add(this);
        BattleManager.ShowFuhuoHp(this);
        isUseChongSheng = true;
        DamageText.Pop("重生+" + (int)hp, GetPos(), 1, Color.green, 0);
        // Back on the field, it counts for its bonds again.
        RecountBondsOnFieldChange();
    }
}
