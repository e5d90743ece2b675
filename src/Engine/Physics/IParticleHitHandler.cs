namespace NinjaWaves.Engine;

/// <summary>Implemented by components that want to know when particles hit their object's colliders.</summary>
public interface IParticleHitHandler
{
    /// <summary>Called after a physics step for each particle hit reported since the previous one.</summary>
    void OnParticleHit(SceneObject particleSystemObject);
}
