using System.Numerics;

namespace NinjaWaves.Engine.Tests.Tweening;

/// <summary>A fresh world with one object at the origin, stepped in exact 1/16 s frames.</summary>
sealed class TweenScene
{
    public const float Frame = 1f / 16f;

    public World World { get; } = new();
    public SceneObject Box { get; }
    public TweenService Tweens => World.Tweens;

    public TweenScene() { Box = World.Create("box"); }

    public Tween Start(in TweenRequest request) => Start(Box, request);

    public Tween Start(SceneObject target, in TweenRequest request) =>
        Tweens.Start(target, request) ?? throw new InvalidOperationException("tween was not started");

    /// <summary>Asserts two vectors agree to within <paramref name="tolerance"/> on every axis.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float dt = Frame) => World.Step((int)MathF.Round(seconds / dt), dt);
}
