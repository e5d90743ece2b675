using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

/// <summary>A headless arena for character tests: a ground slab, and helpers for a hero and for targets, stepped at 50 frames a second.</summary>
internal sealed class CharacterScene
{
    public const float Dt = 0.02f;

    public World World { get; } = new();

    public CharacterScene()
    {
        var ground = World.Create("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
    }

    /// <summary>A standing capsule on a dynamic body with its rotation locked, its feet on the ground.</summary>
    public SceneObject Character(string name, Vector3 feet, string tag = "Untagged")
    {
        var o = World.Create(name);
        o.Tag = tag;
        o.Transform.Position = feet;
        var body = o.AddComponent<RigidBody>();
        body.Mass = 70f;
        body.RotationLock = RotationLock.Locked;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        return o;
    }

    /// <summary>A target standing still: a kinematic capsule with a health of 100.</summary>
    public Health Target(string name, Vector3 feet, string tag = "Enemy")
    {
        var o = World.Create(name);
        o.Tag = tag;
        o.Transform.Position = feet;
        o.AddComponent<RigidBody>().IsKinematic = true;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        return o.AddComponent<Health>();
    }

    public void Key(Key key, bool down) => World.Input.SetKey(key, down);

    public void Step(int frames = 1) => World.Step(frames, Dt);

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Dt));
}
