using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

/// <summary>Gives a test archer a bow string, its draw point and an arrow thrower with a plain arrow template.</summary>
static class ArcherRig
{
    public const float ArrowSpeed = 12f;

    public static throwArrow Add(CombatScene scene, SceneObject archer)
    {
        var world = scene.World;
        throwArrow thrower = null!;
        world.Build(() =>
        {
            var ninja = archer.GetComponent<ninjaEnemy>()!;
            ninja.playerString = world.Create("string", archer);
            ninja.targetPos = world.Create("drawPoint", archer);
            ninja.targetPos.Transform.LocalPosition = new Vector3(0f, 1.4f, -0.3f);
            var bow = world.Create("bow", archer);
            thrower = bow.AddComponent<throwArrow>();
            thrower.forwardSpeed = ArrowSpeed;
            thrower.throwpoint = world.Create("throwpoint", bow);
            thrower.throwpoint.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.6f);
            thrower.projctiles = [Arrow(world)];
        });
        return thrower;
    }

    /// <summary>An arrow template: a trigger box on a weightless body, tagged "enemyArrow", with its lifetime.</summary>
    public static SceneObject Arrow(World world)
    {
        var arrow = world.CreateTemplate("arrow");
        arrow.Tag = "enemyArrow";
        arrow.AddComponent<RigidBody>().UseGravity = false;
        var box = arrow.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.05f, 0.05f, 0.6f);
        box.IsTrigger = true;
        arrow.AddComponent<arrowDestroy>();
        return arrow;
    }

    /// <summary>Live copies of the arrow template.</summary>
    public static List<SceneObject> Arrows(CombatScene scene) => scene.Copies("arrow");
}
