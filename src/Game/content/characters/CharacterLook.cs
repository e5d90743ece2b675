using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// How a rig looks: the colours of its parts, what covers the face, headband and scarf, and its build
/// (<see cref="Bulk"/> widens the body and limbs, <see cref="Height"/> stretches it). Presets cover the
/// hero and the enemy kinds; derive others with <c>with</c>.
/// </summary>
public sealed record CharacterLook
{
    /// <summary>Jacket: chest, belly, upper arms.</summary>
    public Color Suit { get; init; } = Color.FromHex("#1f2b4d");
    /// <summary>Trousers: hips and thighs.</summary>
    public Color Trousers { get; init; } = Color.FromHex("#18213b");
    /// <summary>Forearm and shin wraps.</summary>
    public Color Wraps { get; init; } = Color.FromHex("#2c3a63");
    /// <summary>Hands.</summary>
    public Color Gloves { get; init; } = Color.FromHex("#141a2c");
    /// <summary>Feet.</summary>
    public Color Boots { get; init; } = Color.FromHex("#121726");
    /// <summary>Skin of the face and neck.</summary>
    public Color Skin { get; init; } = Color.FromHex("#e3b08c");
    /// <summary>Head cover of a <see cref="MaskKind.Wrap"/>.</summary>
    public Color Hood { get; init; } = Color.FromHex("#1b2542");
    /// <summary>Headband, scarf and belt.</summary>
    public Color Accent { get; init; } = Color.FromHex("#d8322e");
    /// <summary>A <see cref="MaskKind.Full"/> mask.</summary>
    public Color MaskColor { get; init; } = Color.FromHex("#c62828");
    /// <summary>Eyes, eye holes and brows.</summary>
    public Color Eyes { get; init; } = Color.FromHex("#0d0d12");
    /// <summary>What covers the face.</summary>
    public MaskKind Mask { get; init; } = MaskKind.Wrap;
    /// <summary>A band round the head with two tails.</summary>
    public bool Headband { get; init; } = true;
    /// <summary>A scarf round the neck with a tail down the back.</summary>
    public bool Scarf { get; init; } = true;
    /// <summary>Width of body and limbs (1 normal).</summary>
    public float Bulk { get; init; } = 1f;
    /// <summary>Height (1 is 1.8 m).</summary>
    public float Height { get; init; } = 1f;
    /// <summary>Shine of the whole figure, 0 to 1.</summary>
    public float Smoothness { get; init; } = 0.25f;

    /// <summary>The hero: dark blue, red headband and scarf.</summary>
    public static CharacterLook Hero { get; } = new();

    /// <summary>The brawler: broad, bare-armed in leather, red full mask.</summary>
    public static CharacterLook Brawler { get; } = new()
    {
        Suit = Color.FromHex("#5b3f2c"), Trousers = Color.FromHex("#3b2c22"), Wraps = Color.FromHex("#c89a76"),
        Gloves = Color.FromHex("#7a2020"), Boots = Color.FromHex("#2a1f18"), Skin = Color.FromHex("#c8926c"),
        Accent = Color.FromHex("#8a6a2a"), Mask = MaskKind.Full, Headband = false, Scarf = false, Bulk = 1.3f, Height = 1.04f,
    };

    /// <summary>The sword ninja: grey with a black band.</summary>
    public static CharacterLook SwordNinja { get; } = new()
    {
        Suit = Color.FromHex("#6a6e78"), Trousers = Color.FromHex("#4e525b"), Wraps = Color.FromHex("#808590"),
        Gloves = Color.FromHex("#2d2f35"), Boots = Color.FromHex("#23252a"), Hood = Color.FromHex("#5d616b"),
        Accent = Color.FromHex("#1c1c20"), Scarf = false,
    };

    /// <summary>The archer: forest green and brown, no scarf.</summary>
    public static CharacterLook Archer { get; } = new()
    {
        Suit = Color.FromHex("#3e5634"), Trousers = Color.FromHex("#4b3b2a"), Wraps = Color.FromHex("#6b5a40"),
        Gloves = Color.FromHex("#3a2c1e"), Boots = Color.FromHex("#2b2118"), Hood = Color.FromHex("#33472b"),
        Accent = Color.FromHex("#b58a3a"), Scarf = false,
    };

    /// <summary>The crawler: thin, ash-purple, bare-faced.</summary>
    public static CharacterLook Crawler { get; } = new()
    {
        Suit = Color.FromHex("#4a3d52"), Trousers = Color.FromHex("#3a3040"), Wraps = Color.FromHex("#6d5d75"),
        Gloves = Color.FromHex("#9c8c8c"), Boots = Color.FromHex("#2b2430"), Skin = Color.FromHex("#a9a08f"),
        Mask = MaskKind.None, Headband = false, Scarf = false, Bulk = 0.88f,
    };

    /// <summary>The looter of the missions: a dark grey hoodie, jeans and a black face scarf.</summary>
    public static CharacterLook Looter { get; } = new()
    {
        Suit = Color.FromHex("#3b3e45"), Trousers = Color.FromHex("#2d3f5c"), Wraps = Color.FromHex("#4a4e57"),
        Gloves = Color.FromHex("#1c1d21"), Boots = Color.FromHex("#26221f"), Hood = Color.FromHex("#33363c"),
        Accent = Color.FromHex("#17181b"), Headband = false, Bulk = 1.08f,
    };

    /// <summary>The gunner: khaki fatigues, olive band.</summary>
    public static CharacterLook Gunner { get; } = new()
    {
        Suit = Color.FromHex("#7d7452"), Trousers = Color.FromHex("#5c5640"), Wraps = Color.FromHex("#6b6448"),
        Gloves = Color.FromHex("#2e2b22"), Boots = Color.FromHex("#25231d"), Accent = Color.FromHex("#4f5a2e"),
        Mask = MaskKind.None, Scarf = false, Bulk = 1.1f,
    };
}
