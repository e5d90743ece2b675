namespace NinjaWaves.Engine;

/// <summary>
/// Implemented by components that want trigger overlaps of their object (or of the colliders of their
/// rigid body). Implement only the methods needed; the others are never called.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>Called after the physics step in which <paramref name="other"/> started to overlap.</summary>
    void OnTriggerEnter(Collider other) { }
    /// <summary>Called after every later physics step while <paramref name="other"/> still overlaps.</summary>
    void OnTriggerStay(Collider other) { }
    /// <summary>Called once the overlap ends, or at once when <paramref name="other"/> is disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
