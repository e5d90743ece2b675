namespace NinjaWaves.Engine.Vehicles;

/// <summary>The views a <see cref="ChaseCamera"/> cycles through.</summary>
public enum ChaseView
{
    /// <summary>Behind and above the vehicle, at <see cref="ChaseCamera.Distance"/> and <see cref="ChaseCamera.Height"/>.</summary>
    Behind,
    /// <summary>Farther back and higher, to see more of the road.</summary>
    Far,
    /// <summary>On the bonnet, looking ahead.</summary>
    Bonnet,
}
