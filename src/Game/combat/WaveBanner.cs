using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The "Wave N" banner: when the level's <see cref="WaveSpawner"/> starts a wave (with its own wave sound),
/// the banner pops in, stays a moment and fades away, over <see cref="ShowSeconds"/> of game time.
/// </summary>
public sealed class WaveBanner : Component
{
    /// <summary>Game seconds the banner is up.</summary>
    public const float ShowSeconds = 2.2f;
    const float PopSeconds = 0.25f, FadeSeconds = 0.5f;

    /// <summary>The banner's text.</summary>
    public TextLabel? label;
    /// <summary>The panel behind the text.</summary>
    public UIImage? panel;

    readonly string[] _texts = new string[16];
    WaveSpawner? _spawner;
    Action<int>? _onWave;
    float _shownFor = float.MaxValue;
    Color _labelColor, _panelColor;

    /// <summary>True while the banner is up.</summary>
    public bool Showing => _shownFor < ShowSeconds;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (label != null) _labelColor = label.Color;
        if (panel != null) _panelColor = panel.Color;
        _spawner = World.Objects.FindComponent<WaveSpawner>();
        if (_spawner != null) _spawner.WaveStarted += _onWave = Show;
        Owner.Transform.LocalScale = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_spawner != null && _onWave != null) _spawner.WaveStarted -= _onWave;
    }

    /// <summary>Shows the banner of wave <paramref name="number"/>.</summary>
    public void Show(int number)
    {
        if (label != null) label.Text = Text(number);
        _shownFor = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shownFor >= ShowSeconds) return;
        _shownFor += Time.DeltaTime;
        Apply();
    }

    void Apply()
    {
        float t = _shownFor;
        float scale = t >= ShowSeconds ? 0f : t < PopSeconds ? Easing.Evaluate(Ease.OutBack, t / PopSeconds) : 1f;
        float alpha = Math.Clamp((ShowSeconds - t) / FadeSeconds, 0f, 1f);
        Owner.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (label != null) label.Color = _labelColor.WithAlpha(_labelColor.A * alpha);
        if (panel != null) panel.Color = _panelColor.WithAlpha(_panelColor.A * alpha);
    }

    // The texts of the first waves are made once; a level has only a few.
    string Text(int number)
    {
        if (number < 1 || number > _texts.Length) return "Wave " + number;
        return _texts[number - 1] ??= "Wave " + number;
    }
}
