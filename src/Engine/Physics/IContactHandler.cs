namespace NinjaWaves.Engine;

/// <summary>
/// Implemented by components that want solid contacts of their object (or of the colliders of their
/// rigid body). Implement only the methods needed; the others are never called.
/// </summary>
public interface IContactHandler
{
    /// <summary>Called after the physics step in which the contact began.</summary>
    void OnContactBegin(Contact contact) { }
    /// <summary>Called after every later physics step while the contact lasts.</summary>
    void OnContactStay(Contact contact) { }
    /// <summary>Called once the contact ends, or at once when the other party is disabled or destroyed.</summary>
    void OnContactEnd(Contact contact) { }
}
