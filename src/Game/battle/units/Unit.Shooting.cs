namespace Game.Battle.Units;

// The shot sequence of an attack and the visual bursts at the shoot points, stepped each frame in
// game time so that attacking allocates no routine.
public partial class Unit
{
    struct ShotSequence
    {
        public Unit target;
        /// The target's life when the attack began: a pooled target back on the field is another creep.
        public int life;
        public VisualObject burst;
        public int nextPoint;
        public float nextTime;
    }

    readonly List<ShotSequence> _sequences = new(4);

    /// Starts the shot sequence of one attack on one target; the last shoot point's shot carries the attack.
    public void Shoot(Unit targetUnit)
    {
        float delay = AnimPlayAttack();
        _sequences.Add(new ShotSequence { target = targetUnit, life = targetUnit?.lifeId ?? 0, nextTime = Time.time + Math.Max(0, delay) });
        step.shooting = true;
        RunShotSequences();
    }

    public void FireMiscEffect(VisualObject vObj)
    {
        if (vObj?.obj == null) return;
        _sequences.Add(new ShotSequence { burst = vObj, nextTime = Time.time });
        step.shooting = true;
        RunShotSequences();
    }

    void RunShotSequences()
    {
        if (!step.shooting) return;
        for (int s = 0; s < _sequences.Count; s++)
        {
            var seq = _sequences[s];
            while (seq.nextTime <= Time.time && seq.nextPoint < shootPoint.Count)
            {
                var point = shootPoint[seq.nextPoint];
                if (seq.burst != null) seq.burst.Spawn(point.position, Quaternion.Identity);
                else FireShot(seq.target?.lifeId == seq.life ? seq.target : null, point, seq.nextPoint == shootPoint.Count - 1);
                seq.nextPoint++;
                seq.nextTime += shootPointSpacing;
            }
            // The sequence ends one spacing after its last point.
            if (seq.nextPoint >= shootPoint.Count && seq.nextTime <= Time.time) { _sequences.RemoveAt(s--); continue; }
            _sequences[s] = seq;
        }
        step.shooting = _sequences.Count > 0;
    }

    bool _warnedNoShot;

    void FireShot(Unit target, Transform point, bool carriesAttack)
    {
        if (shootObject == null)
        {
            if (!_warnedNoShot) Log.Warning(unitName + " (" + prefabID + ") has no shot to fire; its attacks are skipped");
            _warnedNoShot = true;
            return;
        }
        var inst = ObjectPoolManager.Spawn(shootObject.gameObject, point.position, Quaternion.Identity);
        var shot = inst?.GetComponent<ShootObject>();
        if (shot == null) return;
        aimCD = shot.aimCooldown;
        if (carriesAttack) shot.InitShoot(AttackInfo.Roll(this, target, 0, true), point);
        else shot.InitShoot(target, point);
    }

    /// Drops running sequences, as a routine ends when its object is switched off.
    protected void StopShotSequences()
    {
        _sequences.Clear();
        step.shooting = false;
    }
}
