using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Flies its object to the hero (a spherical blend of the two position vectors, 1.2 × frame time each frame)
/// and removes it once it is over the hero's column (±0.3 on x and z, whatever the height).
/// </summary>
public sealed class followPlayer : Component
{
    const float FlightRate = 1.2f;
    const float Reach = 0.3f;

    trackGameObjects? mainScript;
    Vector3 pos;

    /// <inheritdoc />
    protected override void OnCreate() => mainScript = World.Objects.FindComponent<trackGameObjects>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var hero = CombatTargets.Hero(mainScript ??= World.Objects.FindComponent<trackGameObjects>());
        if (hero == null) return;
        pos = hero.Transform.Position + Vector3.UnitY;
        Transform.Position = EulerMath.Slerp(Transform.Position, pos, Time.DeltaTime * FlightRate);
        var at = Transform.Position;
        if (at.X > pos.X - Reach && at.X < pos.X + Reach && at.Z > pos.Z - Reach && at.Z < pos.Z + Reach) destroyPart();
    }

    /// <summary>Removes the object.</summary>
    public void destroyPart() => Destroy(Owner);
}
