using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The red edge of the screen that shows the hero being hurt, on a screen-wide HUD image: a blow lights it
/// and it fades over <see cref="BlowSeconds"/>; while an enemy's body drains the hero it pulses
/// (<see cref="PulsesPerSecond"/>), with a dull thump on each beat. Runs in real time, so it also ends while
/// the game is frozen; the image is off whenever nothing shows.
/// </summary>
public sealed class DamageVignette : Component
{
    /// <summary>Real seconds a blow's flash takes to fade.</summary>
    public const float BlowSeconds = 0.45f;
    /// <summary>Real seconds the pulse goes on after the last drained step.</summary>
    public const float DrainHoldSeconds = 0.12f;
    /// <summary>Beats of the drain pulse per second.</summary>
    public const float PulsesPerSecond = 2f;
    const float BlowAlpha = 0.75f;
    const float PulseLow = 0.2f, PulseHigh = 0.55f;

    /// <summary>The hurt colour.</summary>
    public Color tint = Color.FromHex("#d8141b");
    /// <summary>Plays the drain's beat, when set.</summary>
    public AudioSource? beatSource;
    /// <summary>The drain's beat.</summary>
    public AudioClip? beatSound;

    UIImage? _image;
    float _blow;
    float _drainLeft, _drainPhase;

    /// <summary>How strongly the edge shows now, 0 to 1.</summary>
    public float Strength { get; private set; }
    /// <summary>True while the drain pulse runs.</summary>
    public bool Draining => _drainLeft > 0f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _image = GetComponent<UIImage>();
        Apply();
    }

    /// <summary>A blow landed on the hero.</summary>
    public void Blow() => _blow = 1f;

    /// <summary>A step of the body drain; the pulse starts on the first and lasts while they keep coming.</summary>
    public void Drain()
    {
        if (_drainLeft <= 0f)
        {
            _drainPhase = 0f;
            Beat();
        }
        _drainLeft = DrainHoldSeconds;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_blow > 0f) _blow = MathF.Max(0f, _blow - dt / BlowSeconds);
        if (_drainLeft > 0f)
        {
            _drainLeft -= dt;
            float before = _drainPhase;
            _drainPhase += dt * PulsesPerSecond;
            if (_drainLeft > 0f && MathF.Floor(_drainPhase) > MathF.Floor(before)) Beat();
        }
        Apply();
    }

    void Apply()
    {
        float pulse = 0f;
        if (_drainLeft > 0f)
        {
            float wave = 0.5f - 0.5f * MathF.Cos(_drainPhase * MathF.Tau);
            pulse = PulseLow + (PulseHigh - PulseLow) * wave;
        }
        Strength = MathF.Max(_blow * BlowAlpha, pulse);
        if (_image == null) return;
        bool shows = Strength > 0.004f;
        if (_image.Enabled != shows) _image.Enabled = shows;
        if (shows) _image.Color = tint.WithAlpha(Strength);
    }

    void Beat()
    {
        if (beatSource != null && beatSound != null) beatSource.PlayOneShot(beatSound, 0.8f);
    }
}
