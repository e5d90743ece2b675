namespace NinjaWaves.Engine;

/// <summary>
/// Evaluates every enabled animator once per frame, after tweens, in game time. One animator failing
/// (a throwing behaviour or event) is logged and does not stop the others.
/// </summary>
public sealed class AnimationSystem : IWorldService<AnimationSystem>, IWorldSystem
{
    readonly World _world;
    Animator?[] _slots = new Animator?[32];
    int _count;
    bool _holes;

    AnimationSystem(World world) { _world = world; }

    /// <summary>Number of animators being evaluated.</summary>
    public int Count { get; private set; }

    /// <summary>Makes the service and registers it for the animation stage.</summary>
    public static AnimationSystem Create(World world)
    {
        var system = new AnimationSystem(world);
        world.AddSystem(WorldStage.Animation, system);
        return system;
    }

    /// <summary>Evaluates the animators (animation stage only).</summary>
    public void Run(WorldStage stage)
    {
        if (stage != WorldStage.Animation) return;
        float dt = _world.Time.DeltaTime;
        // Animators enabled during the pass wait for the next frame.
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            var a = _slots[i];
            if (a == null) continue;
            try { a.Evaluate(dt); }
            catch (Exception e) { _world.Log.Error($"animator on {a.Owner.Name} failed: {e}"); }
        }
        Compact();
    }

    internal void Add(Animator animator)
    {
        if (animator.Slot >= 0) return;
        if (_count == _slots.Length) Array.Resize(ref _slots, _count * 2);
        animator.Slot = _count;
        _slots[_count++] = animator;
        Count++;
    }

    internal void Remove(Animator animator)
    {
        if (animator.Slot < 0) return;
        _slots[animator.Slot] = null;
        animator.Slot = -1;
        _holes = true;
        Count--;
    }

    void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var a = _slots[r];
            if (a == null) continue;
            _slots[w] = a;
            a.Slot = w++;
        }
        Array.Clear(_slots, w, _count - w);
        _count = w;
        _holes = false;
    }
}
