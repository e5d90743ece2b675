using System.Globalization;
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A refill station: with the truck within 3.5 m and its tank full, the "waterFullTxt" label shows; with
/// the tank not full it hides and the refill is logged. Away from the station a full tank hides the label.
/// </summary>
public sealed class waterFilling : Component
{
    /// <summary>Distance within which the truck is at the station.</summary>
    public const float Reach = 3.5f;
    /// <summary>The tank-full label.</summary>
    public const string LabelName = "waterFullTxt";
    /// <summary>The line written while the truck refills at the station.</summary>
    public const string RefillLine = "refilling the water tank";

    static readonly Vector3 Shown = new(2f, 2f, 2f);

    NamedObject _label;

    /// <summary>The fire truck.</summary>
    public SceneObject? player;
    /// <summary>The truck's distance from the station.</summary>
    public float zDist;
    /// <summary>While true the "IncreaseWater" line is not written.</summary>
    public bool stopIncreasingWaterBar;

    /// <inheritdoc />
    protected override void OnStart() => stopIncreasingWaterBar = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var record = GameManager.Instance;
        if (record.showWaterBar || player == null) return;
        zDist = Vector3.Distance(player.Transform.Position, Transform.Position);
        bool near = zDist <= Reach;
        bool full = record.decreaseWater >= 1f;
        if (near && !full)
        {
            World.Log.Info(RefillLine);
            Scale(Vector3.Zero);
            if (!record.stopWaterFilling && !stopIncreasingWaterBar)
                World.Log.Info("IncreaseWater" + record.decreaseWater.ToString(CultureInfo.InvariantCulture));
        }
        else if (near)
        {
            stopIncreasingWaterBar = false;
            Scale(Shown);
        }
        else if (full) Scale(Vector3.Zero);
    }

    /// <summary>Stops the refill.</summary>
    public void LevelDialogIn() => GameManager.Instance.stopWaterFilling = true;

    void Scale(Vector3 scale)
    {
        var label = _label.Find(World, LabelName);
        if (label != null) label.Transform.LocalScale = scale;
    }
}
