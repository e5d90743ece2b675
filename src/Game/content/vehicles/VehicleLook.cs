using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// How one of the garage's vehicles looks and where its wheels sit: the baked body, the wheel mesh (spun
/// and steered as a child of each hub), the hubs in the body's space (front pair first, forward is +z),
/// the body's size for its collision box, and its name on the garage's sign.
/// </summary>
public sealed record VehicleLook(string Caption, Mesh Body, Mesh Wheel, float WheelRadius, Vector3[] Hubs, Vector3 BodySize, Vector3 BodyCenter)
{
    /// <summary>The number of the front hubs at the start of <see cref="Hubs"/> (they steer).</summary>
    public const int FrontHubs = 2;
}
