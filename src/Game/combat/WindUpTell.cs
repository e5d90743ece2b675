using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Lets the player see an enemy's blow coming: as one of its strikes begins (the animator enters one of
/// <see cref="strikeStates"/>, or an archer's shot cycle starts), a glint flares on the limb or weapon that
/// will land (<see cref="glints"/>, one per strike state, or the first for a shot) with a bright ting. The
/// flare lives <see cref="GlintSeconds"/> of game time, inside the strike's own wind-up (a sword cut lands
/// about 0.36 s in, a punch 0.26 s, an arrow leaves 0.3 s after its cycle starts); nothing about the blow changes.
/// </summary>
public sealed class WindUpTell : Component
{
    /// <summary>Game seconds a glint shows.</summary>
    public const float GlintSeconds = 0.24f;

    /// <summary>Animator states that are strikes.</summary>
    public string[] strikeStates = [];
    /// <summary>The glint of each strike state, in the same order; an archer has one, at its drawing hand.</summary>
    public SpriteRenderer[] glints = [];
    /// <summary>An archer's arrow thrower, whose shot cycle is the tell.</summary>
    public throwArrow? shot;
    /// <summary>The ting of a tell.</summary>
    public AudioClip? sound;
    /// <summary>Width of a glint at its brightest, in metres.</summary>
    public float glintSize = 1f;

    Animator? _animator;
    Health? _health;
    AudioSource? _voice;
    string? _lastState;
    float _lastTime;
    bool _lastShot;
    SpriteRenderer? _showing;
    float _shownFor;

    /// <summary>The glint showing now, or null.</summary>
    public SpriteRenderer? Showing => _showing;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        _health = GetComponent<Health>();
        _voice = GetComponent<AudioSource>();
        for (int i = 0; i < glints.Length; i++) glints[i].Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_showing != null) Fade();
        if (_health != null && _health.IsDead) return;
        if (shot != null)
        {
            if (shot.shootStart && !_lastShot) Tell(0);
            _lastShot = shot.shootStart;
        }
        if (_animator == null || strikeStates.Length == 0) return;
        string state = _animator.CurrentStateName;
        float time = _animator.NormalizedTime;
        // A new strike: the state changed, or the same strike started over.
        if (!ReferenceEquals(state, _lastState) || time < _lastTime)
        {
            int strike = Array.IndexOf(strikeStates, state);
            if (strike >= 0) Tell(strike);
        }
        _lastState = state;
        _lastTime = time;
    }

    void Tell(int strike)
    {
        if (strike >= glints.Length) return;
        if (_showing != null) _showing.Enabled = false;
        _showing = glints[strike];
        _shownFor = 0f;
        _showing.Enabled = true;
        Fade();
        if (_voice != null && sound != null) _voice.PlayOneShot(sound, 0.6f);
    }

    // Swells in and out, turning a little, so it reads as light catching the edge.
    void Fade()
    {
        var glint = _showing!;
        float t = _shownFor / GlintSeconds;
        _shownFor += Time.DeltaTime;
        if (t >= 1f)
        {
            glint.Enabled = false;
            _showing = null;
            return;
        }
        float s = MathF.Sin(t * MathF.PI) * glintSize;
        glint.Size = new Vector2(s, s);
    }
}
