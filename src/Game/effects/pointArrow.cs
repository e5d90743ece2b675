using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Bobs a named object up and down, asking for the bob again every frame.</summary>
public sealed class pointArrow : Component
{
    static readonly TweenRequest Bob = TweenRequest.MoveLocal(y: -15f).Over(0.8f).With(Ease.Linear).Looping(LoopMode.PingPong);

    /// <summary>Name of the scene object to move.</summary>
    public string name = "";

    SceneObject? _target;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The found object is kept while it is still active under that name, so the scan runs only when it changes.
        if (_target == null || !_target.ActiveInHierarchy || _target.Name != name) _target = World.Objects.Find(name);
        // While no active object has that name there is nothing to move.
        if (_target == null) return;
        // The same request every frame: the tween service ignores it while the first one runs.
        World.Tweens.Start(_target, Bob);
    }
}
