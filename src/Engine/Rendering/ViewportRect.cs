namespace NinjaWaves.Engine;

/// <summary>The part of the screen a camera draws into, in fractions 0..1 of the screen from its top-left corner.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
