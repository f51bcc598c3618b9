/*
 * Carries an attack from a shoot point to a unit and applies it once the shot arrives or its time
 * runs out. Either InitShoot overload starts a use: both go through Launch, which drops what the
 * last use left and records the target, its lifeId and the start time. Update then refreshes the
 * aim point, steps the shot by its type and ends in Hit, which applies the attack, releases it and
 * unspawns the object. The shot and hit flags gate this cycle, so Update does nothing before a
 * launch or after a hit.
 */
namespace Game.Battle.Units;

/// One pooled shot: a projectile that flies straight, on an arc or along a curve, a beam that
/// narrows, an effect that waits, or a lightning zigzag. On arrival it delivers its attack.
public class ShootObject : MonoBehaviour
{
    public enum _Type { Projectile = 0, Beam = 1, Effect = 2, Lightning = 3 }

    public _Type type = _Type.Projectile;
    /// The kind as templates write it: their key "type" names the component.
    public _Type shotType { get => type; set => type = value; }
    public bool straightProjectile;
    public float speed = 10;
    public float elevation = 2;
    /// <summary>
    /// Sets how fast arc height grows with launch distance, through Falloff; zero or less gives
    /// full height at any distance.
    /// </summary>
    public float falloffRange = 1;
    public float eta = 1;
    public float effElevation = 1;
    public bool useTrajectoryCurve;
    public float elevationT;
    /// Height above the straight line by flown fraction, as (fraction, height) keys joined by straight pieces.
    public List<Vector2> trajectory = new();
    public float initialDist;
    public Vector3 initialPos;
    public Vector3 offsetPos;
    public List<TrailRenderer> trailList = new();
    public List<LineRenderer> lightningRenderers = new();
    public float arcLength = 0.5f;
    /// <summary>
    /// Shortest lightning segment as a fraction of arcLength: 1 makes segments equally long, 0.5
    /// lets them vary from half to full length.
    /// </summary>
    public float arcVariation = 1;
    public float lightningInaccuracy = 0.5f;
    public float timeOfZap = 0.25f;
    public float zapTimer;
    public float randomRange = 1.5f;
    public float lightningWidth = 0.15f;
    public float maxLgtDist = 1.5f;
    public List<LineRenderer> lines = new();
    public float beamDuration = 0.5f;
    public float startWidth = 0.25f;
    public List<Vector3> linePos = new() { Vector3.Zero, Vector3.Zero };
    public float effectDuration = 0.5f;
    public bool attachToShootPoint = true;
    public float aimCooldown;
    public VisualObject effectShoot = new(), effectHit = new();
    public AudioClip shootSound, hitSound;
    public Unit tgtUnit;
    public float tgtRadius;
    public Vector3 targetPos;
    public AttackInfo attackInfo;
    public float shootTime;
    public Transform shootPoint;
    public bool shot, hit;

    GameObject thisObj;
    Transform thisT;
    /// <summary>
    /// The target's lifeId at launch. Once the unit's current lifeId differs, it is no longer the
    /// life that was aimed at, and the attack must not reach it.
    /// </summary>
    int _tgtLife;
    /// Beams, bolts and attached effects ride their shoot point. They follow it rather than becoming
    /// its child, so the tower's end (a sale, a fall, a branch upgrade) does not take the shot and the
    /// attack it has already fired down with it.
    bool _riding;

    protected override void Awake()
    {
        thisObj = gameObject;
        thisT = transform;
        if (type == _Type.Beam)
        {
            // The later steps use each renderer without a null check, so empty entries are dropped
            // here.
            lines.RemoveAll(l => l == null);
            if (lines.Count == 0) Log.Warning("Beam type shoot-object hasn't been assigned any LineRenderer");
        }
        if (type == _Type.Lightning)
        {
            lightningRenderers.RemoveAll(l => l == null);
            foreach (var r in lightningRenderers) { r.positionCount = 1; r.startWidth = r.endWidth = lightningWidth; }
            if (lightningRenderers.Count == 0) Log.Warning("Lightning type shoot-object hasn't been assigned any LineRenderer");
        }
        zapTimer = 0;
    }

    protected override void OnEnable()
    {
        // Wipes the trail points and beam lines of the previous use, which would otherwise show
        // again when the pooled object is reused.
        for (int i = 0; i < trailList.Count; i++) trailList[i].Clear();
        for (int i = 0; i < lines.Count; i++) lines[i].positionCount = 0;
    }

    public Vector3 GetPos() => thisT.position;
    public Quaternion GetRot() => thisT.rotation;

    /// <summary>
    /// Takes over aInfo: it is released in Hit, by the next Launch, or right here when it has no
    /// target.
    /// </summary>
    public void InitShoot(AttackInfo aInfo, Transform shootP)
    {
        if (aInfo?.tgtUnit == null) { AttackInfo.Release(aInfo); ObjectPoolManager.Unspawn(thisObj); return; }
        Launch(aInfo.tgtUnit, shootP);
        // Must follow Launch, which releases and nulls whatever attackInfo holds.
        attackInfo = aInfo;
    }

    /// <summary>
    /// With no AttackInfo the shot still flies and shows its hit effect, but Hit applies nothing.
    /// </summary>
    public void InitShoot(Unit tUnit, Transform shootP)
    {
        if (tUnit == null) { ObjectPoolManager.Unspawn(thisObj); return; }
        Launch(tUnit, shootP);
    }

    void Launch(Unit tUnit, Transform shootP)
    {
        AttackInfo.Release(attackInfo);
        attackInfo = null;
        shootPoint = shootP;
        // A projectile flies in world space, so it never rides its shoot point.
        _riding = shootP != null && (type is _Type.Beam or _Type.Lightning || attachToShootPoint && type == _Type.Effect);
        tgtUnit = tUnit;
        _tgtLife = tUnit.lifeId;
        tgtRadius = tUnit.unitRadius;
        targetPos = tUnit.GetTargetPoint();
        shot = true;
        hit = false;
        shootTime = Time.time;
        offsetPos = Vector3.Zero;
        switch (type)
        {
            case _Type.Projectile:
                if (!straightProjectile)
                {
                    initialDist = Vector3.Distance(thisT.position, targetPos);
                    initialPos = thisT.position;
                    if (!useTrajectoryCurve)
                    {
                        // Flight time is fixed from the launch distance: 10 units at speed 10 take
                        // 1 second. A speed of zero gives 0, which StepArc treats as no lift left.
                        eta = speed > 0 ? initialDist / speed : 0;
                        effElevation = elevation * Falloff(initialDist);
                    }
                }
                thisT.localRotation = Quaternion.Identity;
                break;
            case _Type.Effect:
                thisT.LookAt(targetPos);
                break;
            case _Type.Lightning:
                zapTimer = timeOfZap;
                for (int i = 0; i < lightningRenderers.Count; i++) lightningRenderers[i].positionCount = 1;
                break;
        }
        // Comes after the switch, so an Effect shot's launch visual gets the rotation LookAt has
        // just set.
        effectShoot.Spawn(thisT.position, thisT.rotation);
        AudioManager.PlaySound(shootSound, thisT.position);
    }

    /// <summary>
    /// Flattens short shots: with falloffRange 1 the factor is 0 up to distance 0.5, 0.5 at
    /// distance 1, and 1 from 1.5 on.
    /// </summary>
    float Falloff(float d) => falloffRange > 0 ? MathX.Clamp01((d - 0.5f * falloffRange) / falloffRange) : 1;

    /// Degrees of barrel pitch toward a target; negative is upward.
    public float GetElevationAngle(Vector3 sPos, Vector3 tPos)
    {
        if (type != _Type.Projectile || straightProjectile) return 0;
        if (useTrajectoryCurve) return -elevationT;
        float d = Vector3.Distance(sPos, tPos);
        if (d <= 1e-6f) return 0;
        // The factor turns radians into degrees. With elevation 2 and a target 10 away, atan(0.2)
        // gives about -11.3.
        return -57.29578f * MathF.Atan(elevation * Falloff(d) / d);
    }

    protected override void Update()
    {
        if (!shot || hit) return;
        if (_riding)
        {
            // Once the shoot point is gone or inactive, the shot stops following for good and
            // finishes from its last position.
            if (shootPoint.Alive() && shootPoint.gameObject.activeInHierarchy) thisT.position = shootPoint.position;
            else _riding = false;
        }
        // A lost target does not end the shot: it goes on to the last targetPos with a small
        // radius, and Hit then shows its effects without applying the attack.
        if (tgtUnit != null && (tgtUnit.IsDestroyed() || tgtUnit.lifeId != _tgtLife)) tgtUnit = null;
        if (tgtUnit != null) targetPos = tgtUnit.GetTargetPoint();
        else tgtRadius = 0.1f;
        var pos = thisT.position;
        var away = pos - targetPos;
        float awayLen = away.Length();
        // The near side of the target: 5 away with radius 0.5 puts it 4.5 from the shot. The
        // length test avoids dividing by zero.
        var endPoint = awayLen > 1e-6f ? targetPos + away / awayLen * tgtRadius : targetPos;
        float dt = Time.deltaTime;
        switch (type)
        {
            case _Type.Projectile:
                if (straightProjectile) StepStraight(pos, dt);
                else if (useTrajectoryCurve) StepCurve(pos);
                else StepArc(pos, dt);
                break;
            case _Type.Beam:
                float r = Math.Clamp(beamDuration - (Time.time - shootTime), 0, beamDuration);
                if (r <= 0) { Hit(endPoint); break; }
                // Narrows linearly: 0.125 s into a 0.5 s beam, r is 0.375 and a startWidth of 0.25
                // has shrunk to 0.1875.
                float w = MathX.Lerp(startWidth, 0, beamDuration > 0 ? 1 - r / beamDuration : 1);
                linePos[0] = pos; linePos[1] = endPoint;
                for (int i = 0; i < lines.Count; i++)
                {
                    lines[i].SetPositions(linePos);
                    lines[i].startWidth = lines[i].endWidth = w;
                }
                break;
            case _Type.Effect:
                if (Time.time - shootTime > effectDuration) Hit(endPoint);
                break;
            case _Type.Lightning:
                StepLightning(pos, endPoint, dt);
                break;
        }
    }

    void StepStraight(Vector3 pos, float dt)
    {
        var aim = targetPos + offsetPos;
        float d = Vector3.Distance(pos, aim);
        if (d <= tgtRadius) { Hit(pos); return; }
        var dir = (aim - pos) / d;
        thisT.rotation = MathX.LookRotation(dir, Vector3.UnitY);
        // Capped at the remaining distance so a long frame cannot overshoot: a step of 0.2 with
        // 0.15 left moves 0.15.
        thisT.position = pos + dir * Math.Min(dt * speed, d);
    }

    /// <summary>
    /// Places the shot from elapsed time rather than from its last position, and measures the path
    /// anew each frame because the target may move.
    /// </summary>
    void StepCurve(Vector3 pos)
    {
        float D = Vector3.Distance(initialPos, targetPos);
        float s = (Time.time - shootTime) * speed;
        var flat = targetPos - initialPos;
        var dir = flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.Zero;
        var p = initialPos + dir * s + new Vector3(0, Curve(D > 0 ? s / D : 1), 0);
        var step = p - pos;
        if (step.LengthSquared() > 1e-12f) thisT.rotation = MathX.LookRotation(step, Vector3.UnitY);
        thisT.position = p;
        // The distance limit ends shots whose curve finishes above or below the target, where the
        // radius test might never pass.
        if (s > D + 0.1f || Vector3.Distance(p, targetPos) < tgtRadius) Hit(p);
    }

    /// <summary>
    /// Expects keys in ascending fraction and holds the end heights outside them. Keys (0,0),
    /// (0.5,2), (1,0) give height 1 at 0.25.
    /// </summary>
    float Curve(float f)
    {
        if (trajectory.Count == 0) return 0;
        if (f <= trajectory[0].X) return trajectory[0].Y;
        for (int i = 1; i < trajectory.Count; i++)
            if (f <= trajectory[i].X)
            {
                var a = trajectory[i - 1]; var b = trajectory[i];
                return b.X > a.X ? a.Y + (b.Y - a.Y) * (f - a.X) / (b.X - a.X) : b.Y;
            }
        return trajectory[^1].Y;
    }

    /// <summary>
    /// Aims above the target by a lift that shrinks to zero over eta, so chasing the sinking aim
    /// point bends the path. With effElevation 2 and eta 1, the lift is 1.5 after 0.25 s; after eta
    /// the shot homes straight.
    /// </summary>
    void StepArc(Vector3 pos, float dt)
    {
        float f = eta > 0 ? Math.Min((Time.time - shootTime) / eta, 1) : 1;
        offsetPos = new Vector3(0, 1 - f, 0) * effElevation;
        StepStraight(pos, dt);
    }

    void StepLightning(Vector3 pos, Vector3 end, float dt)
    {
        // With nothing to draw, the timer alone runs, so the attack still lands after timeOfZap.
        if (lightningRenderers.Count == 0)
        {
            zapTimer -= dt;
            if (zapTimer <= 0) Hit(end);
            return;
        }
        for (int i = 0; i < lightningRenderers.Count; i++)
        {
            var r = lightningRenderers[i];
            if (zapTimer <= 0) { r.positionCount = 1; continue; }
            var pts = r.positions;
            pts.Clear();
            pts.Add(pos);
            var p = pos;
            // Walks toward the end in jittered steps until within maxLgtDist, then joins it
            // directly. The cap of 64 bounds the walk, since random turns or short steps may not
            // close the distance.
            for (int n = 0; n < 64 && Vector3.Distance(p, end) > maxLgtDist; n++)
            {
                var dir = Vector3.Normalize(end - p);
                float k = randomRange * lightningInaccuracy;
                dir = new Vector3(dir.X + GameRandom.Visual.Range(-k, k), dir.Y + GameRandom.Visual.Range(-k, k), dir.Z + GameRandom.Visual.Range(-k, k));
                if (dir.LengthSquared() < 1e-8f) break;
                p += Vector3.Normalize(dir) * GameRandom.Visual.Range(arcLength * arcVariation, arcLength);
                pts.Add(p);
            }
            pts.Add(end);
            r.useWorldSpace = true;
            zapTimer -= dt;
            if (zapTimer <= 0) { Hit(end); return; }
        }
    }

    public void Hit(Vector3 hitPos)
    {
        // Hit is public and can be called again; the flag keeps one launch from delivering twice.
        if (hit) return;
        hit = true;
        effectHit.Spawn(hitPos, Quaternion.Identity);
        AudioManager.PlaySound(hitSound, hitPos);
        // Checks the lifeId again, as a call from outside Update has not passed its target check.
        // The attack is released only after this use.
        if (attackInfo != null && tgtUnit != null && tgtUnit.lifeId == _tgtLife) tgtUnit.ApplyAttack(attackInfo);
        AttackInfo.Release(attackInfo);
        attackInfo = null;
        tgtUnit = null;
        shot = false;
        // Comes last, once the fields are cleared, so the parked object keeps no attack or target.
        ObjectPoolManager.Unspawn(thisObj);
    }
}
