namespace NinjaWaves.Engine;

/// <summary>
/// A handle to a running tween. Tweens are pooled; the handle remembers which use of the pooled slot it
/// was given for, so an old handle reads as stopped and cannot stop a later tween that reuses the slot.
/// </summary>
public readonly struct Tween
{
    readonly TweenState? _state;
    readonly int _generation;

    internal Tween(TweenState state)
    {
        _state = state;
        _generation = state.Generation;
    }

    /// <summary>True until the tween ends or is stopped (a paused or delayed tween is still running).</summary>
    public bool IsRunning => _state != null && _state.Generation == _generation;

    /// <summary>The tweened object, or null once the tween is over.</summary>
    public SceneObject? Target => IsRunning ? _state!.Target : null;

    /// <summary>The request the tween runs, or null once the tween is over.</summary>
    public TweenRequest? Request => IsRunning ? _state!.Request : null;

    /// <summary>The pooled state, when this handle still refers to its use of it.</summary>
    internal TweenState? Live => IsRunning ? _state : null;
}
