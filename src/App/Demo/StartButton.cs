using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.App;

/// <summary>The demo's button: each click flips it between "Start wave" (red) and "Fight!" (green) and updates the status line.</summary>
public sealed class StartButton : Component
{
    /// <summary>Colour before the first click.</summary>
    public static readonly Color Idle = Color.FromHex("#c0392b");
    /// <summary>Colour once the wave started.</summary>
    public static readonly Color Started = Color.FromHex("#27ae60");

    /// <summary>The button's face.</summary>
    public UIImage? Face;
    /// <summary>The caption on the face.</summary>
    public TextLabel? Caption;
    /// <summary>The status line in the panel.</summary>
    public TextLabel? Status;
    int _clicks;

    /// <inheritdoc />
    protected override void OnStart() => GetComponent<UIButton>()?.OnClick.AddListener(Toggle);

    void Toggle()
    {
        _clicks++;
        bool started = _clicks % 2 == 1;
        if (Face != null) Face.Color = started ? Started : Idle;
        if (Caption != null) Caption.Text = started ? "Fight!" : "Start wave";
        if (Status != null) Status.Text = started ? $"Wave {(_clicks + 1) / 2} incoming" : "Ready when you are";
    }
}
