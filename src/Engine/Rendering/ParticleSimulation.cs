/*
 * Looks up the physics world once, then steps the render world's particle systems in list order
 * with the same frame delta and shared collision tester.
 */
namespace NinjaWaves.Engine;

/// <summary>Steps every enabled particle system once per frame, after animation, in scaled game time.</summary>
internal sealed class ParticleSimulation : IWorldSystem
{
    readonly RenderWorld _renderWorld;
    readonly World _world;
    readonly ParticleCollisions _collisions;

    public ParticleSimulation(RenderWorld renderWorld, World world)
    {
        _renderWorld = renderWorld;
        _world = world;
        _collisions = new ParticleCollisions(world);
    }

    public void Run(WorldStage stage)
    {
        float dt = _world.Time.DeltaTime;
        if (dt <= 0f) return;
        // Must come before the steps, which read whether collisions are available from this
        // lookup.
        _collisions.BeginFrame();
        var systems = _renderWorld.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].Step(dt, _collisions);
    }
}
