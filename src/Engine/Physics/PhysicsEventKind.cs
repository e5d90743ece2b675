namespace NinjaWaves.Engine;

/// <summary>The callbacks physics delivers after a step.</summary>
internal enum PhysicsEventKind : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactBegin,
    ContactStay,
    ContactEnd,
    ParticleHit,
}
