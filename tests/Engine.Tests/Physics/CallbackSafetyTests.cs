using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class CallbackSafetyTests
{
    /// <summary>Destroys the other party's rigid body object as soon as it enters.</summary>
    sealed class DestroyOnEnter : Component, ITriggerHandler
    {
        public bool AtOnce { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            var target = other.AttachedRigidBody?.Owner ?? other.Owner;
            if (AtOnce) World.DestroyImmediate(target);
            else World.Destroy(target);
        }
    }

    /// <summary>Destroys the trigger it enters, at once.</summary>
    sealed class DestroyTriggerOnEnter : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => World.DestroyImmediate(other.Owner);
    }

    static (PhysicsFixture Scene, Recorder Zone, Recorder First, Recorder Second) TwoBallsIntoAZone()
    {
        var scene = new PhysicsFixture();
        var zone = Listen(scene.Object("Zone", Vector3.Zero));
        Box(zone.Owner, new Vector3(6, 2, 2), trigger: true);
        var first = Listen(scene.Ball("First", new Vector3(-1, 1.6f, 0)));
        var second = Listen(scene.Ball("Second", new Vector3(1, 1.6f, 0)));
        return (scene, zone, first, second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_the_entering_object_from_a_trigger_callback_is_safe(bool atOnce)
    {
        var (scene, zone, first, second) = TwoBallsIntoAZone();
        zone.Owner.AddComponent<DestroyOnEnter>().AtOnce = atOnce;

        scene.Step(30);

        Assert.Empty(scene.Errors);
        Assert.True(first.Owner.IsDestroyed && second.Owner.IsDestroyed);
        foreach (var ball in new[] { "First", "Second" })
            Assert.Equal(["TriggerEnter", "TriggerExit"], zone.Heard.Where(h => h.Other == ball).Select(h => h.Kind).ToArray());
        // Destroyed at once, a ball is gone before its own side of the enter comes up.
        string[] heardByBall = atOnce ? [] : ["TriggerEnter"];
        Assert.All(new[] { first, second }, r => Assert.Equal(heardByBall, r.Kinds));
    }

    [Fact]
    public void Destroying_the_trigger_from_the_entering_objects_callback_is_safe()
    {
        var (scene, zone, first, second) = TwoBallsIntoAZone();
        first.Owner.AddComponent<DestroyTriggerOnEnter>();

        scene.Step(30);

        Assert.Empty(scene.Errors);
        Assert.True(zone.Owner.IsDestroyed);
        // The first ball was told of the overlap, so it is told it ended; the second never heard of it.
        Assert.Equal(["TriggerEnter", "TriggerExit"], first.Kinds);
        Assert.Empty(second.Heard);
        Assert.Equal(["TriggerEnter"], zone.Kinds);
    }
}
