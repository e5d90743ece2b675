using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The materials and textures of the level props and grounds, made in code and shared.</summary>
public static class PropArt
{
    static Material? s_painted, s_water, s_seeThrough;
    static readonly Dictionary<string, Material> s_glow = new();

    /// <summary>White and lit: the colour comes from the baked meshes' vertex tints.</summary>
    public static Material Painted => s_painted ??= new Material("Painted") { Smoothness = 0.12f };

    /// <summary>The painted look, see-through: a tree crown faded out of the camera's way.</summary>
    public static Material SeeThrough => s_seeThrough ??= new Material("SeeThrough") { Smoothness = 0.12f, Color = Color.White.WithAlpha(0.28f), Transparent = true };

    /// <summary>A surface that shines with its own colour (lantern paper, embers, windows at dusk).</summary>
    public static Material Glow(string hex)
    {
        lock (s_glow)
        {
            if (s_glow.TryGetValue(hex, out var m)) return m;
            var colour = Color.FromHex(hex);
            m = new Material("Glow" + hex) { Color = colour, EmissionColor = colour * 0.9f };
            m.EnableKeyword(Material.EmissionKeyword);
            s_glow[hex] = m;
            return m;
        }
    }

    /// <summary>See-through water.</summary>
    public static Material Water => s_water ??= new Material("Water") { Color = Color.FromHex("#2f6f8f").WithAlpha(0.78f), Transparent = true, Smoothness = 0.92f };

    /// <summary>A ground material: a noise texture of two colours with flecks of a third, tiled <paramref name="tiles"/> times.</summary>
    public static Material Ground(string name, string baseHex, string altHex, string fleckHex, int seed, float tiles, float smoothness = 0.05f)
    {
        var texture = Texture2D.Noise(256, 256, seed, Color.FromHex(baseHex), Color.FromHex(altHex), 7f);
        var painter = new Painter(texture);
        var random = new Engine.Platform.GameRandom(seed);
        var fleck = Color.FromHex(fleckHex);
        for (int i = 0; i < 160; i++)
        {
            float x = random.Range(0f, 256f), y = random.Range(0f, 256f);
            painter.FillCircle(x, y, random.Range(0.8f, 2.2f), fleck.WithAlpha(random.Range(0.35f, 0.8f)));
        }
        texture.MarkChanged();
        return new Material(name) { MainTexture = texture, MainTextureScale = new Vector2(tiles, tiles), Smoothness = smoothness };
    }

    /// <summary>Square stone flags with dark joints, tiled <paramref name="tiles"/> times.</summary>
    public static Material Flagstones(string name, string stoneHex, string jointHex, int seed, float tiles)
    {
        var texture = Texture2D.Noise(256, 256, seed, Color.FromHex(stoneHex), Color.Lerp(Color.FromHex(stoneHex), Color.FromHex(jointHex), 0.25f), 5f);
        var painter = new Painter(texture);
        var joint = Color.FromHex(jointHex);
        for (int i = 0; i <= 4; i++)
        {
            painter.FillRect(i * 64f - 2f, 0f, 4f, 256f, joint);
            // Rows are offset by half a slab, as laid flags are.
            for (int row = 0; row < 4; row++)
                painter.FillRect((i * 64f + (row % 2) * 32f) % 256f - 2f, row * 64f, 4f, 64f, joint);
            painter.FillRect(0f, i * 64f - 2f, 256f, 4f, joint);
        }
        texture.MarkChanged();
        return new Material(name) { MainTexture = texture, MainTextureScale = new Vector2(tiles, tiles), Smoothness = 0.18f };
    }

    /// <summary>Weathered planks running along x, tiled <paramref name="tiles"/> times.</summary>
    public static Material Planks(string name, string woodHex, string gapHex, int seed, float tiles)
    {
        var texture = Texture2D.Noise(128, 128, seed, Color.FromHex(woodHex), Color.Lerp(Color.FromHex(woodHex), Color.White, 0.12f), 3f);
        var painter = new Painter(texture);
        for (int i = 0; i < 8; i++) painter.FillRect(0f, i * 16f, 128f, 1.5f, Color.FromHex(gapHex));
        texture.MarkChanged();
        return new Material(name) { MainTexture = texture, MainTextureScale = new Vector2(tiles, tiles), Smoothness = 0.1f };
    }
}
