using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The front end's painted pictures, made on first use and shared for the run (painting is the slow
/// part; the menu is built again every time the player returns to it). <see cref="PaintInBackground"/>
/// paints them all side by side on worker threads at start-up.
/// </summary>
public static class MenuArt
{
    /// <summary>Size of the main button in UI units.</summary>
    public static readonly Vector2 MainButtonSize = new(2.3f, 0.64f);
    /// <summary>Size of the two buttons under it.</summary>
    public static readonly Vector2 ButtonSize = new(1.9f, 0.5f);
    /// <summary>Size of the small corner and dialog buttons.</summary>
    public static readonly Vector2 SmallButtonSize = new(1.36f, 0.4f);
    /// <summary>Size of the privacy box's consent buttons.</summary>
    public static readonly Vector2 ConsentButtonSize = new(2.4f, 0.46f);
    /// <summary>Side of a level button.</summary>
    public const float LevelTileSize = 0.98f;
    /// <summary>Size of a loading bar.</summary>
    public static readonly Vector2 BarSize = new(4.2f, 0.26f);

    static readonly Lazy<Sprite> logo = new(() => Sprite.Create(LogoPainter.Paint()));
    static readonly Lazy<Sprite> mainButton = new(() => ButtonPainter.Face(MainButtonSize.X, MainButtonSize.Y, gold: true, "main button"));
    static readonly Lazy<Sprite> button = new(() => ButtonPainter.Face(ButtonSize.X, ButtonSize.Y, gold: false, "button"));
    static readonly Lazy<Sprite> smallButton = new(() => ButtonPainter.Face(SmallButtonSize.X, SmallButtonSize.Y, gold: false, "small button"));
    static readonly Lazy<Sprite> smallGoldButton = new(() => ButtonPainter.Face(SmallButtonSize.X, SmallButtonSize.Y, gold: true, "small gold button"));
    static readonly Lazy<Sprite> consentButton = new(() => ButtonPainter.Face(ConsentButtonSize.X, ConsentButtonSize.Y, gold: false, "consent button"));
    static readonly Lazy<Sprite> levelTile = new(() => ButtonPainter.LevelTile(LevelTileSize));
    static readonly Lazy<Sprite> barFrame = new(() => ButtonPainter.BarFrame(BarSize.X, BarSize.Y));
    static readonly Lazy<Sprite> barFill = new(() => ButtonPainter.BarFill(BarSize.X, BarSize.Y));
    static readonly Lazy<Sprite> padlock = new(() => Sprite.Create(BadgePainter.Lock(128)));
    static readonly Lazy<Sprite> star = new(() => Sprite.Create(BadgePainter.Star(64, filled: true)));
    static readonly Lazy<Sprite> starSocket = new(() => Sprite.Create(BadgePainter.Star(64, filled: false)));
    static readonly Lazy<Sprite> shuriken = new(() => Sprite.Create(BadgePainter.Shuriken(160)));
    static readonly Lazy<Sprite> vignette = new(() => Sprite.Create(BadgePainter.Vignette(320, 180)));
    static readonly Lazy<Texture2D> petal = new(() => BadgePainter.Petal(32));
    static int _painting;

    /// <summary>
    /// Starts painting every picture, each on a worker thread of its own, and returns at once (only the
    /// first call does anything); a picture asked for meanwhile waits only until it is painted.
    /// </summary>
    public static void PaintInBackground()
    {
        if (Interlocked.Exchange(ref _painting, 1) == 1) return;
        // A failure is kept by the lazy value and thrown where the picture is asked for.
        foreach (var sprite in new[] { logo, mainButton, button, smallButton, smallGoldButton, consentButton, levelTile, barFrame, barFill, padlock, star, starSocket, shuriken, vignette })
            _ = Task.Run(() => sprite.Value);
        _ = Task.Run(() => petal.Value);
    }

    /// <summary>The emblem behind the title: sun, brush stroke, shuriken, waves.</summary>
    public static Sprite Logo => logo.Value;
    /// <summary>The gold face of the main button.</summary>
    public static Sprite MainButton => mainButton.Value;
    /// <summary>The indigo face of the menu buttons.</summary>
    public static Sprite Button => button.Value;
    /// <summary>A small indigo face.</summary>
    public static Sprite SmallButton => smallButton.Value;
    /// <summary>A small gold face.</summary>
    public static Sprite SmallGoldButton => smallGoldButton.Value;
    /// <summary>The face of a consent button.</summary>
    public static Sprite ConsentButton => consentButton.Value;
    /// <summary>The face of a level button.</summary>
    public static Sprite LevelTile => levelTile.Value;
    /// <summary>A loading bar's frame.</summary>
    public static Sprite BarFrame => barFrame.Value;
    /// <summary>A loading bar's fill.</summary>
    public static Sprite BarFill => barFill.Value;
    /// <summary>A padlock.</summary>
    public static Sprite Padlock => padlock.Value;
    /// <summary>A gold star.</summary>
    public static Sprite Star => star.Value;
    /// <summary>An empty star socket.</summary>
    public static Sprite StarSocket => starSocket.Value;
    /// <summary>A throwing star.</summary>
    public static Sprite Shuriken => shuriken.Value;
    /// <summary>The darkened screen edges.</summary>
    public static Sprite Vignette => vignette.Value;
    /// <summary>A blossom petal, for particles.</summary>
    public static Texture2D Petal => petal.Value;
}
