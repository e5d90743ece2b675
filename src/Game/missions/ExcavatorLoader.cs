using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The excavator's work, scripted: it swings its turret to the rock pile, lowers the boom, scoops the next
/// rock still tagged "rock" into its bucket, raises the boom, swings to the next drop place in turn (the dump
/// truck's bin, the crusher's hopper) and lets the rock fall in, where those places' triggers take it. It stops
/// once no rock is left on the pile.
/// </summary>
public sealed class ExcavatorLoader : Component
{
    const float SwingSeconds = 2.2f, BoomSeconds = 1.1f, ScoopSeconds = 0.6f, RestSeconds = 0.8f;
    const float BoomUp = -40f, BoomDown = 0f;

    /// <summary>The turret, turned about y.</summary>
    public Transform? turret;
    /// <summary>The boom's pivot, tilted about x.</summary>
    public Transform? boom;
    /// <summary>The bucket; a scooped rock rides at its centre.</summary>
    public Transform? bucket;
    /// <summary>The rocks of the pile, scooped in order.</summary>
    public SceneObject[] rocks = [];
    /// <summary>The turret's local yaw facing the pile.</summary>
    public float pileYaw;
    /// <summary>The turret's local yaws facing the drop places, used in turn.</summary>
    public float[] dropYaws = [];

    enum Phase { ToPile, Lower, Scoop, Raise, ToDrop, Rest, Done }

    Phase _phase = Phase.ToPile;
    float _time, _fromYaw;
    int _next, _drops;
    SceneObject? _carried;
    Vector3 _scoopFrom;

    /// <summary>Rocks let fall so far.</summary>
    public int Dropped => _drops;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _fromYaw = turret?.LocalEulerAngles.Y ?? 0f;
        Tilt(BoomUp);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (turret == null || boom == null || bucket == null || _phase == Phase.Done) return;
        _time += Time.DeltaTime;
        switch (_phase)
        {
            case Phase.ToPile:
                if (Swing(pileYaw)) Next(NextRock() ? Phase.Lower : Phase.Done);
                break;
            case Phase.Lower:
                Tilt(Lerp(BoomUp, BoomDown, _time / BoomSeconds));
                if (_time >= BoomSeconds)
                {
                    _carried = rocks[_next++];
                    _scoopFrom = _carried.Transform.Position;
                    var body = _carried.GetComponent<RigidBody>();
                    if (body != null) body.IsKinematic = true;
                    Next(Phase.Scoop);
                }
                break;
            case Phase.Scoop:
                Carry(Vector3.Lerp(_scoopFrom, BucketCentre, MathF.Min(1f, _time / ScoopSeconds)));
                if (_time >= ScoopSeconds) Next(Phase.Raise);
                break;
            case Phase.Raise:
                Tilt(Lerp(BoomDown, BoomUp, _time / BoomSeconds));
                Carry(BucketCentre);
                if (_time >= BoomSeconds)
                {
                    _fromYaw = pileYaw;
                    Next(Phase.ToDrop);
                }
                break;
            case Phase.ToDrop:
                bool there = dropYaws.Length == 0 || Swing(dropYaws[_drops % dropYaws.Length]);
                Carry(BucketCentre);
                if (there)
                {
                    Release();
                    Next(Phase.Rest);
                }
                break;
            case Phase.Rest:
                if (_time >= RestSeconds)
                {
                    _fromYaw = dropYaws.Length == 0 ? pileYaw : dropYaws[(_drops - 1) % dropYaws.Length];
                    Next(Phase.ToPile);
                }
                break;
        }
    }

    Vector3 BucketCentre => bucket!.Position + bucket.Up * -0.5f;

    // The next rock on the pile still to be moved: active and tagged "rock".
    bool NextRock()
    {
        while (_next < rocks.Length && (!rocks[_next].ActiveInHierarchy || rocks[_next].Tag != "rock")) _next++;
        return _next < rocks.Length;
    }

    void Carry(Vector3 at)
    {
        var body = _carried?.GetComponent<RigidBody>();
        if (body != null) body.MovePosition(at);
        else if (_carried != null) _carried.Transform.Position = at;
    }

    void Release()
    {
        var body = _carried?.GetComponent<RigidBody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
        _carried = null;
        _drops++;
    }

    bool Swing(float toYaw)
    {
        float t = MathF.Min(1f, _time / SwingSeconds);
        float eased = t * t * (3f - 2f * t);
        var e = turret!.LocalEulerAngles;
        turret.LocalEulerAngles = new Vector3(e.X, _fromYaw + Delta(_fromYaw, toYaw) * eased, e.Z);
        return t >= 1f;
    }

    void Tilt(float pitch) => boom!.LocalEulerAngles = new Vector3(pitch, 0f, 0f);

    void Next(Phase phase)
    {
        _phase = phase;
        _time = 0f;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
