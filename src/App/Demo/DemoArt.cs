using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>Colours, materials and textures of the demo arena, made in code.</summary>
static class DemoArt
{
    /// <summary>A lit material of one colour.</summary>
    public static Material Solid(string hex, float smoothness = 0.2f) =>
        new(hex) { Color = Color.FromHex(hex), Smoothness = smoothness };

    /// <summary>A material that glows with its own colour.</summary>
    public static Material Glowing(string hex, float strength)
    {
        var m = Solid(hex);
        m.EmissionColor = Color.FromHex(hex) * strength;
        m.EnableKeyword(Material.EmissionKeyword);
        return m;
    }

    /// <summary>Grass and packed earth, tiled many times over the ground.</summary>
    public static Material Ground()
    {
        var texture = Texture2D.Noise(256, 256, 7, Color.FromHex("#5d8a4a"), Color.FromHex("#7fa85a"), 6f);
        return new Material("Ground") { MainTexture = texture, MainTextureScale = new Vector2(14f, 14f), Smoothness = 0.05f };
    }

    /// <summary>Light stone slabs for the platform.</summary>
    public static Material Stone()
    {
        var texture = Texture2D.Checker(128, 128, 4, Color.FromHex("#a39d90"), Color.FromHex("#948e81"));
        return new Material("Stone") { MainTexture = texture, MainTextureScale = new Vector2(3f, 3f), Smoothness = 0.15f };
    }

    /// <summary>Planks for the crates.</summary>
    public static Material Wood()
    {
        var texture = Texture2D.Noise(64, 64, 3, Color.FromHex("#8a5a33"), Color.FromHex("#a8733f"), 3f);
        return new Material("Wood") { MainTexture = texture, Smoothness = 0.1f };
    }

    /// <summary>See-through water in the fountain basin.</summary>
    public static Material Water() =>
        new("Water") { Color = Color.FromHex("#4aa3df").WithAlpha(0.7f), Transparent = true, Smoothness = 0.9f };
}
