using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// What a fight would otherwise set up in its first blast, swing or burst, done while the level loads, for
/// every object of the scene, active or not (templates included, so their copies find it done): the methods
/// called by name are resolved (the "Damage" a blast sends to whatever it reaches, every animator's events on
/// the components of its object), every component that can set up ahead does (<see cref="IPreparesAhead"/>:
/// particle buffers, animator parameters, bone maps), and every pose is sampled once so the clips' tables are built.
/// </summary>
public static class FightPreparation
{
    /// <summary>The message a blast sends up from every collider it reaches (see <see cref="explosionForce"/>).</summary>
    public const string BlastMessage = "Damage";

    /// <summary>Prepares every object of <paramref name="world"/>.</summary>
    public static void Run(World world)
    {
        foreach (var kind in Enum.GetValues<PoseKind>()) PoseLibrary.Sample(kind, 0f, out _);
        var all = new List<SceneObject>();
        world.Objects.All(all);
        foreach (var o in all)
        {
            foreach (var c in o.Components)
            {
                MethodCache.Prepare(c.GetType(), BlastMessage);
                if (c is IPreparesAhead early) early.PrepareAhead();
            }
            if (o.GetComponent<Animator>()?.Controller is not { } controller) continue;
            foreach (var state in controller.States)
                foreach (var e in state.Events)
                    foreach (var c in o.Components) MethodCache.Prepare(c.GetType(), e.Method);
        }
    }
}
