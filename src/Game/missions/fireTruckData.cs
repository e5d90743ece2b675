using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The fire levels' chain (levels 4 to 8): the fires that later steps light, and for each level and step the
/// fire lit, where the checkpoint marker moves and whether the step count starts over. Each fire of the chain
/// is lit once: a row whose fire was already lit matches nothing, so the chain ends after its last fire
/// instead of lighting a fire that has just gone out. Also the truck camera's button (driving view 0,
/// spraying view 2).
/// </summary>
public sealed class fireTruckData : Component
{
    /// <summary>One step of a level's chain.</summary>
    public readonly record struct ChainRow(int Level, int Step, int Fire, Vector3 Position, Vector3 Rotation, bool ResetSteps);

    /// <summary>The chain by level and step.</summary>
    public static readonly ChainRow[] Chain =
    [
        new(4, 1, 0, new(1401.7f, 20.22f, 1183.6f), new(0f, 270f, 0f), true),
        new(5, 1, 1, new(1595f, 20.22f, 1217.4f), new(0f, 0f, 0f), true),
        new(6, 1, 2, new(2111f, 20.71f, 1098f), new(0f, 90f, 0f), false),
        new(6, 2, 3, new(1563.86f, 20.22f, 1167f), new(0f, 270f, 0f), true),
        new(7, 1, 4, new(1352.2f, 20.22f, 972.6f), new(0f, 180f, 0f), false),
        new(7, 2, 5, new(1658.4f, 20.22f, 899f), new(0f, 180f, 0f), true),
        new(8, 1, 6, new(1384f, 20.22f, 1035.6f), new(0f, 90f, 0f), false),
        new(8, 2, 7, new(2063.9f, 20.22f, 1062.3f), new(0f, 0f, 0f), true),
    ];

    /// <summary>The fires later steps light, by the chain's fire index; at least 8 entries.</summary>
    public SceneObject?[] levelFires = [];
    /// <summary>The level controller.</summary>
    public trackGameObjects? mainScript;

    readonly HashSet<int> _lit = new();

    /// <summary>True for the levels that have a chain.</summary>
    public static bool IsFireLevel(int level) => level >= 4 && level <= 8;

    /// <summary>The row of <paramref name="level"/> at <paramref name="step"/>, or null.</summary>
    public static ChainRow? Row(int level, int step)
    {
        foreach (var row in Chain)
            if (row.Level == level && row.Step == step) return row;
        return null;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        var record = GameManager.Instance;
        record.cameraCounter = 0;
        record.fullWater = false;
        record.reFill = false;
    }

    /// <summary>The camera button: the spraying view from the driving one, the driving view otherwise.</summary>
    public void changeCamPos()
    {
        var record = GameManager.Instance;
        record.cameraCounter = record.cameraCounter == 0 ? 2 : 0;
    }

    /// <summary>Lights the fire of <paramref name="row"/> unless it was lit before; false when it was.</summary>
    public bool Light(ChainRow row)
    {
        if (!_lit.Add(row.Fire)) return false;
        if (row.Fire < levelFires.Length) levelFires[row.Fire]?.SetActive(true);
        return true;
    }
}
