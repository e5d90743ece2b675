using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A heap of salt, sand or gravel that, whenever it is enabled, tweens to a size chosen by its name over 4 s
/// after 0.5 s and then jumps to its end size: "salt3" grows and vanishes, "salt2" shrinks to nothing and
/// then shows, any other heap grows and vanishes.
/// </summary>
public sealed class scaleSalt : Component
{
    const float Seconds = 4f, Delay = 0.5f;

    /// <inheritdoc />
    protected override void OnEnable() => setScale();

    /// <inheritdoc />
    protected override void OnStart() => setScale();

    Tween? _tween;

    /// <summary>Starts the heap's tween from its current scale, in place of one still running (an identical request would be ignored).</summary>
    public void setScale()
    {
        if (_tween is { } running) World.Tweens.Stop(running);
        _tween = World.Tweens.Start(Owner, TweenRequest.ScaleTo(Target(Name)).Over(Seconds).After(Delay).With(Ease.Linear).Then(nameof(enableScale1), Owner));
    }

    /// <summary>The tween's end: the heap takes its end size.</summary>
    public void enableScale1()
    {
        World.Log.Info("scale Set");
        Transform.LocalScale = EndScale(Name);
    }

    /// <summary>The size the heap named <paramref name="name"/> tweens to.</summary>
    public static Vector3 Target(string name) => name switch
    {
        "salt3" => new Vector3(0.3f, 0.72f, 0.42f),
        "salt2" => Vector3.Zero,
        _ => new Vector3(0.36f, 0.31f, 0.31f),
    };

    /// <summary>The size the heap named <paramref name="name"/> is left at.</summary>
    public static Vector3 EndScale(string name) => name == "salt2" ? new Vector3(0.38f, 0.33f, 0.33f) : Vector3.Zero;
}
