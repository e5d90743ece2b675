using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>Blinks its 2D sprite between full and half opacity at random intervals.</summary>
public sealed class BlinkEffect : Component
{
    static readonly Color Full = new(1f, 1f, 1f, 1f);
    static readonly Color Half = new(1f, 1f, 1f, 0.5f);

    /// <summary>Seconds of the current wait, drawn anew at each step.</summary>
    public float time;

    /// <inheritdoc />
    protected override void OnStart() => StartSequence(blinkEffect());

    /// <summary>One full, half round with random waits; it starts the next round at its end.</summary>
    public IEnumerator<Wait> blinkEffect()
    {
        SetSpriteColor(Full);
        time = World.Random.Range(0f, 1f);
        yield return Wait.For(time);
        SetSpriteColor(Half);
        time = World.Random.Range(0f, 1f);
        yield return Wait.For(time);
        StartSequence(blinkEffect());
    }

    // The sprite may be a clipped sprite, a UI image or a world sprite; the first found on the object is used.
    void SetSpriteColor(Color color)
    {
        var clipped = GetComponent<ClippedSprite>();
        if (clipped != null) { clipped.Color = color; return; }
        var image = GetComponent<UIImage>();
        if (image != null) { image.Color = color; return; }
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = color;
    }
}
