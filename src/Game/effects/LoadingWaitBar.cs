using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;

namespace NinjaWaves.Game;

/// <summary>
/// Fills a loading screen's bar over the wait before a scene loads at once (the gameplay's way back to the
/// menu waits 3 s, then loads): from empty when the screen comes up to full at <see cref="waitSeconds"/> of game time.
/// </summary>
public sealed class LoadingWaitBar : Component
{
    /// <summary>The wait the bar stands for.</summary>
    public float waitSeconds = 3f;
    /// <summary>The bar's clipped fill.</summary>
    public ClippedSprite? fill;

    float _shownFor;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _shownFor = 0f;
        fill?.SetProgress(0f);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (fill == null || waitSeconds <= 0f) return;
        _shownFor += Time.DeltaTime;
        fill.SetProgress(MathF.Min(1f, _shownFor / waitSeconds));
    }
}
