using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A level crossing on the railway: its barriers come down while a train is near the crossing (from
/// <see cref="WarnDistance"/> before it until its last wagon is past) and go up again after. Drivers read
/// <see cref="Closed"/>; nothing stops a car that ignores the barriers except the train itself.
/// </summary>
public sealed class LevelCrossing : Component
{
    const float OpenAngle = 80f;
    const float TurnSpeed = 90f;

    /// <summary>The trains that use the line.</summary>
    public SceneObject[] trains = [];
    /// <summary>The barrier arms, turned about their local z.</summary>
    public Transform[] barriers = [];
    /// <summary>Distance along the line before the crossing at which the barriers come down.</summary>
    public float WarnDistance = 120f;
    /// <summary>Distance along the line after the crossing until which they stay down (the train's length and a little).</summary>
    public float ClearDistance = 70f;
    /// <summary>The crossing's place on the line (its x).</summary>
    public float CrossingX;

    float _angle = OpenAngle;

    /// <summary>True while a train is near the crossing.</summary>
    public bool Closed { get; private set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Closed = false;
        for (int i = 0; i < trains.Length; i++)
        {
            var train = trains[i];
            if (train == null || !train.ActiveInHierarchy) continue;
            float along = train.Transform.Position.X - CrossingX;
            if (along > -WarnDistance && along < ClearDistance) Closed = true;
        }
        float wanted = Closed ? 0f : OpenAngle;
        float step = TurnSpeed * Time.DeltaTime;
        _angle = MathF.Abs(wanted - _angle) <= step ? wanted : _angle + MathF.Sign(wanted - _angle) * step;
        for (int i = 0; i < barriers.Length; i++)
            barriers[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
    }
}
