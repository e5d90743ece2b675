/*
 * Lays out the demo's screen widgets under one canvas, using literal coordinates on the UI plane.
 * Image and Label create a child object and place it by its world position, so parenting groups
 * widgets but does not make their coordinates relative. The start button is put together last,
 * because its handler is given the status label made earlier for the panel.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.App;

/// <summary>The demo's screen layer: title, a rounded info panel with a status line, a health bar and the start button.</summary>
static class DemoOverlay
{
    /// <summary>The button's centre on the UI plane (the tests click there).</summary>
    public static readonly Vector2 ButtonCenter = new(2.55f, -1.55f);
    /// <summary>The button's size in UI units.</summary>
    public static readonly Vector2 ButtonSize = new(1.5f, 0.44f);

    /// <summary>Builds the canvas and its widgets.</summary>
    public static void Build(World world)
    {
        var canvasObject = world.Create("Overlay");
        canvasObject.AddComponent<Canvas>();

        Label(world, canvasObject, "Title", "Ninja Waves", new Vector2(0f, 1.62f), 0.46f, Color.FromHex("#fff4e0"), bold: true, outline: 0.025f);
        Label(world, canvasObject, "Subtitle", "Survive the waves. Master the blade.", new Vector2(0f, 1.2f), 0.15f, Color.FromHex("#fff4e0"), outline: 0.012f);

        // Spans x from -3.6 to -1.3 and y from -1.84 to -1.06. The widgets inside repeat absolute
        // coordinates, so moving the panel here means shifting each of theirs by the same amount.
        var panel = Image(world, canvasObject, "Panel", new Vector2(-2.45f, -1.45f), new Vector2(2.3f, 0.78f), Color.FromHex("#1b1e2b").WithAlpha(0.82f));
        panel.CornerRadius = 0.12f;
        panel.OutlineColor = Color.FromHex("#e0b050");
        panel.OutlineWidth = 0.02f;
        var status = Label(world, panel.Owner, "Status", "Ready when you are", new Vector2(-2.45f, -1.27f), 0.15f, Color.White);
        status.Shadow = true;
        Label(world, panel.Owner, "HealthCaption", "HP", new Vector2(-3.38f, -1.6f), 0.12f, Color.FromHex("#f5d0a0"), bold: true);
        var back = Image(world, panel.Owner, "HealthBack", new Vector2(-2.35f, -1.6f), new Vector2(1.75f, 0.14f), Color.FromHex("#3a3f55"));
        back.CornerRadius = 0.05f;
        // Same place and size as the bar behind it; the fill amount does the shortening, so 0.72
        // shows 1.26 of the 1.75 units. The value is fixed here and follows no real health.
        var fill = Image(world, panel.Owner, "HealthFill", new Vector2(-2.35f, -1.6f), new Vector2(1.75f, 0.14f), Color.FromHex("#e74c3c"));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.72f;

        var buttonObject = world.Create("StartButton", canvasObject);
        var face = buttonObject.AddComponent<UIImage>();
        // Takes its place from the public constant, as the caption does below, so face, text and
        // outside users of ButtonCenter stay together.
        buttonObject.Transform.Position = new Vector3(ButtonCenter, 0f);
        face.Size = ButtonSize;
        face.Color = StartButton.Idle;
        face.CornerRadius = 0.14f;
        face.OutlineColor = Color.FromHex("#fff1d6");
        face.OutlineWidth = 0.025f;
        buttonObject.AddComponent<UIButton>();
        var caption = Label(world, buttonObject, "Caption", "Start wave", ButtonCenter, 0.19f, Color.White, bold: true);
        caption.Shadow = true;
        var handler = buttonObject.AddComponent<StartButton>();
        // The handler looks nothing up in this method: it is handed the face, caption and status
        // label it works with, so a replaced widget must be assigned here again.
        handler.Face = face;
        handler.Caption = caption;
        handler.Status = status;
    }

    static UIImage Image(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var o = world.Create(name, parent);
        o.Transform.Position = new Vector3(at, 0f);
        var image = o.AddComponent<UIImage>();
        image.Size = size;
        image.Color = color;
        return image;
    }

    static TextLabel Label(World world, SceneObject parent, string name, string text, Vector2 at, float size, Color color, bool bold = false, float outline = 0f)
    {
        var o = world.Create(name, parent);
        o.Transform.Position = new Vector3(at, 0f);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        // An outline brings a shadow and a fixed dark red colour with it. Labels without one keep
        // their defaults, which is why the status line and button caption switch their shadow on
        // themselves.
        if (outline > 0f)
        {
            label.OutlineWidth = outline;
            label.OutlineColor = Color.FromHex("#5a1a12");
            label.Shadow = true;
        }
        return label;
    }
}
