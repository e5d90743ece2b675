using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>Builds the movement stick under the HUD's stick place: a wide touch zone holding the base ring and the knob.</summary>
public static class JoystickBuilder
{
    /// <summary>Travel of the knob in UI units.</summary>
    public const float Range = 0.36f;

    /// <summary>Makes the stick under <paramref name="place"/>, pausing <paramref name="lookScript"/> while held.</summary>
    public static myJoyStick Build(World world, SceneObject place, playerLookAt? lookScript)
    {
        var zone = world.Create("TouchZone", place);
        var area = zone.AddComponent<UIImage>();
        area.Size = new Vector2(2.2f, 1.9f);
        area.Color = Color.Clear;
        // Dark fill with a light rim and a light knob with a dark rim read on snow and on night grass alike.
        var ring = Disc(world, zone, "JoystickBase", 1.05f, Color.FromHex("#10162a").WithAlpha(0.28f), Color.White.WithAlpha(0.6f));
        var knob = Disc(world, zone, "Stick", 0.5f, Color.FromHex("#e8eefc").WithAlpha(0.8f), Color.FromHex("#1f2b4d").WithAlpha(0.85f));
        var stick = zone.AddComponent<myJoyStick>();
        stick.lookScript = lookScript;
        stick.MovementRange = Range;
        stick.JoystickBase = ring;
        stick.Stick = knob;
        stick.TouchZone = zone.Transform;
        return stick;
    }

    static UIImage Disc(World world, SceneObject parent, string name, float size, Color fill, Color outline)
    {
        var o = world.Create(name, parent);
        var image = o.AddComponent<UIImage>();
        image.Size = new Vector2(size, size);
        image.CornerRadius = size * 0.5f;
        image.Color = fill;
        image.OutlineColor = outline;
        image.OutlineWidth = 0.03f;
        return image;
    }
}
