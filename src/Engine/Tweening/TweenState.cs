using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// The pooled working data of one tween: its request, its start and end values and its clock.
/// The generation goes up each time the tween ends, which invalidates the handles given out for it.
/// </summary>
internal sealed class TweenState
{
    public int Generation;
    public bool Live;
    public SceneObject Target = null!;
    public TweenRequest Request;
    public int StartFrame;
    public int ConflictBits;
    bool _begun;
    float _delayLeft;
    float _duration;
    double _elapsed;
    Vector3 _from, _to;

    /// <summary>Takes up a new request; starts at once unless it has a delay.</summary>
    public void Reset(SceneObject target, in TweenRequest request, int frame)
    {
        Live = true;
        Target = target;
        Request = request;
        StartFrame = frame;
        ConflictBits = TweenChannel.ConflictBits(request);
        _delayLeft = request.Delay;
        _elapsed = 0;
        _begun = false;
        if (_delayLeft <= 0f) Begin();
    }

    /// <summary>Ends this use of the slot; handles given out for it stop matching.</summary>
    public void End()
    {
        Live = false;
        Generation++;
    }

    /// <summary>Drops the references a pooled slot must not keep alive.</summary>
    public void Clear()
    {
        Target = null!;
        Request = default;
    }

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds and writes its value; true when a non-looping tween reached its end.</summary>
    public bool Advance(float dt)
    {
        if (!_begun)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return false;
            dt = -_delayLeft;
            Begin();
        }
        _elapsed += dt;
        bool finished = false;
        double fraction;
        if (_duration <= 0f)
        {
            fraction = 1;
            finished = Request.Loop == LoopMode.None;
        }
        else
        {
            double d = _duration;
            switch (Request.Loop)
            {
                case LoopMode.Loop:
                    _elapsed %= d;                       // reaching the end starts over from the start value
                    fraction = _elapsed / d;
                    break;
                case LoopMode.PingPong:
                    _elapsed %= 2 * d;                   // out on the first leg, back on the second
                    fraction = _elapsed <= d ? _elapsed / d : 2 - _elapsed / d;
                    break;
                default:
                    finished = _elapsed >= d;
                    fraction = finished ? 1 : _elapsed / d;
                    break;
            }
        }
        Write(Easing.Evaluate(Request.Ease, (float)fraction));
        return finished;
    }

    // Start and end values are read when the tween starts moving, that is after its delay.
    void Begin()
    {
        _begun = true;
        var current = TweenChannel.Read(Target.Transform, Request.Property);
        _from = current;
        _to = new Vector3(Request.X ?? current.X, Request.Y ?? current.Y, Request.Z ?? current.Z);
        _duration = Request.Duration ?? Vector3.Distance(_from, _to) / Request.Speed!.Value;
    }

    void Write(float eased)
    {
        // The end of a curve lands exactly on the target rather than on a rounded from + (to − from).
        var value = eased == 1f ? _to : _from + (_to - _from) * eased;
        TweenChannel.Write(Target.Transform, Request.Property, value, Request.AxisBits);
    }
}
