using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Effects;

/// <summary>A fresh world stepped in exact 1/16 s frames, with helpers to compare vectors and angles.</summary>
sealed class EffectScene
{
    public const float Frame = 1f / 16f;

    public World World { get; } = new();

    /// <summary>Makes an object with the component <typeparamref name="T"/> on it.</summary>
    public T Add<T>(string name = "effect") where T : Component, new() => World.Create(name).AddComponent<T>();

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float dt = Frame) => World.Step((int)MathF.Round(seconds / dt), dt);

    /// <summary>Asserts two vectors agree to within <paramref name="tolerance"/> on every axis.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }

    /// <summary>An angle in degrees brought into −180 to 180.</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
