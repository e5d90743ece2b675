using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Emits, moves and ages particles (sparks, smoke, water, fire, blasts). The designer fields set the
/// look; <see cref="Play"/>, <see cref="Stop"/>, <see cref="Emit"/> and <see cref="EnableEmission"/>
/// drive it. The world's particle simulation steps every enabled system once per frame after
/// animation, in scaled game time, so particles freeze while the time scale is 0.
///
/// A cycle lasts <see cref="Duration"/> seconds: continuous emission at <see cref="EmissionRate"/>
/// plus the <see cref="Bursts"/> due in it; a looping system starts the next cycle at once.
/// With <see cref="CollisionEnabled"/>, a particle whose path this step crosses a collider on one of
/// the <see cref="CollidesWith"/> layers dies there, and the hit is reported to the physics world
/// (which calls the particle-hit callbacks of both objects after its next step).
/// Particles are stored in one array that grows to at most <see cref="MaxParticles"/>; after it has
/// grown, emitting and simulating allocate nothing.
/// </summary>
public sealed class ParticleSystem : Component, IPreparesAhead
{
    /// <summary>Length of one emission cycle, seconds.</summary>
    public float Duration = 5f;
    /// <summary>Starts a new cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Looping = true;
    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime = 5f;
    /// <summary>Speed a particle starts with, units per second.</summary>
    public float StartSpeed = 5f;
    /// <summary>Diameter a particle starts with.</summary>
    public float StartSize = 1f;
    /// <summary>Colour a particle starts with.</summary>
    public Color StartColor = Color.White;
    /// <summary>Random spread of the start lifetime, speed and size: 0.2 means each varies by up to ±20%.</summary>
    public float StartVariation;
    /// <summary>Colour a particle blends to by the end of its life; null keeps the start colour.</summary>
    public Color? EndColor;
    /// <summary>Diameter a particle shrinks or grows to by the end of its life; null keeps the start size.</summary>
    public float? EndSize;
    /// <summary>Multiplier of the world's gravity (9.81 down) on the particles.</summary>
    public float GravityModifier;
    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate = 10f;
    /// <summary>Extra particles emitted at set times of each cycle.</summary>
    public ParticleBurst[] Bursts = [];
    /// <summary>Where particles start and which way they fly.</summary>
    public ParticleShape Shape = ParticleShape.Cone;
    /// <summary>Radius of the sphere or of the cone's base.</summary>
    public float ShapeRadius = 0.5f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle = 25f;
    /// <summary>Edge lengths of the box shape.</summary>
    public Vector3 BoxSize = Vector3.One;
    /// <summary>Gives each particle a random start rotation.</summary>
    public bool RandomRotation;
    /// <summary>Spin of each particle, degrees per second.</summary>
    public float AngularVelocity;
    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles = 1000;
    /// <summary>Plays from the start whenever the component is enabled.</summary>
    public bool PlayOnEnable = true;
    /// <summary>Particles stay where they were emitted when the system moves; otherwise they move with it.</summary>
    public bool SimulateInWorldSpace = true;
    /// <summary>The particle picture; null draws the default soft disc.</summary>
    public Texture2D? Texture;
    /// <summary>Adds the particles' light to what is behind them (fire, sparks) instead of blending over it (smoke).</summary>
    public bool Additive;
    /// <summary>Particles die on colliders and report the hit.</summary>
    public bool CollisionEnabled;
    /// <summary>Layers (bit mask) particles collide with.</summary>
    public int CollidesWith = ~0;

    static Texture2D? s_softCircle;

    Particle[] _particles = [];
    int _count;
    bool _playing;
    bool _cycleDone;
    bool _emissionEnabled = true;
    float _cycleTime;
    float _rateDebt;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);
    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;
    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping cycle has ended and its particles are gone.</summary>
    public bool IsPlaying => _playing;
    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => _playing || _count > 0;
    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>Continuous and burst emission on or off; particles already out live on.</summary>
    public bool EnableEmission
    {
        get => _emissionEnabled;
        set => _emissionEnabled = value;
    }

    /// <summary>The texture to draw: <see cref="Texture"/>, or a shared soft white disc.</summary>
    public Texture2D DrawnTexture => Texture ?? (s_softCircle ??= Texture2D.Circle(64, Color.White, 1f));

    /// <summary>
    /// Starts emitting from the beginning of a cycle. Does nothing while a cycle is still emitting;
    /// a one-shot system whose cycle is over starts a new one even while its last particles live.
    /// </summary>
    public void Play()
    {
        if (_playing && !_cycleDone) return;
        _playing = true;
        _cycleDone = false;
        _cycleTime = 0f;
        _rateDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), count, "cannot emit a negative number of particles");
        if (Owner == null) throw new InvalidOperationException("a particle system must be on an object to emit");
        var pose = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        var random = World.Random;
        for (int i = 0; i < count; i++)
        {
            if (!EnsureRoom()) return;
            _particles[_count++] = ParticleSpawner.Spawn(this, random, pose, rotation);
        }
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds of game time.</summary>
    internal void Step(float dt, ParticleCollisions collisions)
    {
        if (dt <= 0f) return;
        Simulate(dt, collisions);
        if (!_playing || _cycleDone) return;
        float start = _cycleTime;
        float end = start + dt;
        float duration = MathF.Max(Duration, 1e-3f);
        if (end < duration)
        {
            EmitOver(start, end, dt);
            _cycleTime = end;
            return;
        }
        EmitOver(start, duration, duration - start);
        if (!Looping)
        {
            _cycleTime = duration;
            _cycleDone = true;
            if (_count == 0) _playing = false;
            return;
        }
        // A frame can cross into the next cycle; finish this one, then emit the part that falls into the new one.
        float carried = MathF.Min(end - duration, duration);
        _cycleTime = 0f;
        EmitOver(0f, carried, carried);
        _cycleTime = carried;
    }

    void EmitOver(float from, float to, float seconds)
    {
        if (!_emissionEnabled) return;
        int count = 0;
        _rateDebt += EmissionRate * seconds;
        // The small allowance stops float rounding from losing a particle at exact whole counts.
        int whole = (int)(_rateDebt + 1e-4f);
        if (whole > 0)
        {
            _rateDebt -= whole;
            count += whole;
        }
        var bursts = Bursts;
        for (int i = 0; i < bursts.Length; i++)
            if (bursts[i].Time >= from && bursts[i].Time < to) count += bursts[i].Count;
        if (count > 0) Emit(count);
    }

    void Simulate(float dt, ParticleCollisions collisions)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        bool collide = CollisionEnabled && collisions.Available;
        Matrix4x4 localToWorld = collide && !SimulateInWorldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                continue;
            }
            var before = p.Position;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = EndColor is { } endColor ? Color.Lerp(p.StartColor, endColor, t) : p.StartColor;
            p.Size = EndSize is { } endSize ? p.StartSize + (endSize - p.StartSize) * t : p.StartSize;
            if (collide && collisions.Hits(Owner, Vector3.Transform(before, localToWorld), Vector3.Transform(p.Position, localToWorld), CollidesWith))
            {
                RemoveAt(i);
                continue;
            }
            i++;
        }
        // A finished non-looping system counts as playing until its last particle is gone.
        if (_cycleDone && _count == 0) _playing = false;
    }

    void RemoveAt(int i)
    {
        _count--;
        _particles[i] = _particles[_count];
    }

    /// <summary>
    /// Makes room ahead for what a cycle keeps alive at once: its bursts and a lifetime of its steady rate
    /// (at most <see cref="MaxParticles"/>), so a copy's first play grows nothing.
    /// </summary>
    public void PrepareAhead()
    {
        float alive = EmissionRate * StartLifetime * (1f + StartVariation);
        for (int i = 0; i < Bursts.Length; i++) alive += Bursts[i].Count;
        int room = Math.Min(Math.Max(0, MaxParticles), (int)MathF.Ceiling(alive));
        if (room > _particles.Length) Array.Resize(ref _particles, room);
    }

    bool EnsureRoom()
    {
        int max = Math.Max(0, MaxParticles);
        if (_count >= max) return false;
        if (_count < _particles.Length) return true;
        int capacity = Math.Min(max, Math.Max(16, _particles.Length * 2));
        Array.Resize(ref _particles, capacity);
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        World.GetService<RenderWorld>().Add(this);
        if (PlayOnEnable)
        {
            Stop();
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        World.GetService<RenderWorld>().Remove(this);
        Stop();
        Clear();
    }
}
