namespace NinjaWaves.Engine;

/// <summary>A service of the world that does work at fixed points of the frame.</summary>
public interface IWorldSystem
{
    /// <summary>Does this system's work for a stage it registered for.</summary>
    void Run(WorldStage stage);
}

/// <summary>A world service created on first use by <see cref="World.GetService{T}"/>.</summary>
public interface IWorldService<T> where T : class
{
    /// <summary>Makes the service for a world (and registers its stages).</summary>
    static abstract T Create(World world);
}
