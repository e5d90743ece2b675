using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Builds the world-space bar over an enemy's head: a dark frame and a red fill that shrinks toward its left end.</summary>
public static class EnemyHealthBar
{
    static readonly Lazy<Texture2D> White = new(() => Texture2D.Solid(4, 4, Color.White));
    static readonly Lazy<Sprite> Frame = new(() => Sprite.Create(White.Value));
    // Pivot on the left edge, so scaling the fill along x keeps that edge in place.
    static readonly Lazy<Sprite> Strip = new(() => Sprite.Create(White.Value, new PixelRect(0, 0, 4, 4), new Vector2(0f, 0.5f)));

    /// <summary>Puts a bar <paramref name="height"/> above <paramref name="character"/>'s feet and returns its driver.</summary>
    public static enemyHealth Build(World world, SceneObject character, float height = 2.2f, float width = 0.8f)
    {
        var bar = world.Create("healthBar", character);
        bar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var frame = bar.AddComponent<SpriteRenderer>();
        frame.Sprite = Frame.Value;
        frame.Color = Color.FromHex("#1a1016e0");
        frame.Size = new Vector2(width + 0.06f, 0.13f);
        frame.Billboard = false;

        var fill = world.Create("fill", bar);
        // A hair toward the camera (the bar faces it along −z), so the fill draws over the frame.
        fill.Transform.LocalPosition = new Vector3(-width * 0.5f, 0f, -0.01f);
        var strip = fill.AddComponent<SpriteRenderer>();
        strip.Sprite = Strip.Value;
        strip.Color = Color.FromHex("#e5483d");
        strip.Size = new Vector2(width, 0.08f);
        strip.Billboard = false;
        strip.SortingOrder = 1;

        var driver = bar.AddComponent<enemyHealth>();
        driver.fill = fill.Transform;
        return driver;
    }
}
