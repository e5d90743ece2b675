/*
 * Builds one particle per call for ParticleSystem.Emit, which stores it. Spawn takes a local
 * position and unit direction from ShapePoint, moves both to world space when the system simulates
 * there, then applies the varied lifetime, size and speed. It keeps no state: randomness comes
 * from the caller's generator, so reordering the draws changes what a given sequence produces.
 */
using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine;

/// <summary>Makes new particles: start position and direction from the emitter shape, start values with their random spread.</summary>
internal static class ParticleSpawner
{
    public static Particle Spawn(ParticleSystem s, GameRandom random, in Matrix4x4 pose, Quaternion rotation)
    {
        ShapePoint(s, random, out var position, out var direction);
        if (s.SimulateInWorldSpace)
        {
            position = Vector3.Transform(position, pose);
            // Only the rotation is applied, so scale or offset in the pose never alters the launch
            // speed.
            direction = Vector3.Transform(direction, rotation);
        }
        // A spread above 1 can make the varied value negative; the floor keeps every lifetime at a
        // millisecond or more.
        float lifetime = MathF.Max(1e-3f, Vary(s.StartLifetime, s.StartVariation, random));
        float size = Vary(s.StartSize, s.StartVariation, random);
        return new Particle
        {
            Position = position,
            Velocity = direction * Vary(s.StartSpeed, s.StartVariation, random),
            Color = s.StartColor,
            StartColor = s.StartColor,
            Size = size,
            StartSize = size,
            Rotation = s.RandomRotation ? random.Range(0f, 360f) : 0f,
            AngularVelocity = s.AngularVelocity,
            Lifetime = lifetime,
        };
    }

    /// <summary>
    /// A value of 5 with spread 0.2 lands between 4 and 6; zero spread draws no random number.
    /// </summary>
    static float Vary(float value, float spread, GameRandom random) =>
        spread <= 0f ? value : value * (1f + random.Range(-spread, spread));

    static void ShapePoint(ParticleSystem s, GameRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (s.Shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection(random);
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: a draw of 0.125 starts at half the radius.
                position = direction * (s.ShapeRadius * MathF.Cbrt(random.Value));
                break;
            case ParticleShape.Cone:
                {
                    var disc = random.InsideUnitCircle;
                    position = new Vector3(disc.X * s.ShapeRadius, disc.Y * s.ShapeRadius, 0f);
                    // Particles near the rim lean out the most, so the spray widens like a real cone.
                    float spread = MathF.Tan(Math.Clamp(s.ConeAngle, 0f, 89f) * MathF.PI / 180f);
                    // At 25 degrees the spread is about 0.47, so a rim particle leans 25 degrees
                    // and a central one flies straight.
                    direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                    break;
                }
            case ParticleShape.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f) * s.BoxSize.X, random.Range(-0.5f, 0.5f) * s.BoxSize.Y, random.Range(-0.5f, 0.5f) * s.BoxSize.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection(random);
                break;
        }
    }

    static Vector3 RandomDirection(GameRandom random)
    {
        // Uniform over the sphere: uniform height, uniform angle around it.
        float z = random.Range(-1f, 1f);
        float a = random.Range(0f, 2f * MathF.PI);
        // Radius of the unit sphere's slice at height z: 0.6 gives 0.8, keeping the result at
        // length 1.
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
