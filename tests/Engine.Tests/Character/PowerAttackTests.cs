/*
 * Checks the timing, reach and movement lock of PowerAttack by running a CharacterScene for set
 * stretches of time. The first test follows one move from Trigger to impact, where a copy of the
 * blast template appears and hurts what is near. The second adds a CharacterMotor and holds a
 * movement key to see when the user can walk again.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

public class PowerAttackTests
{
    /// <summary>A blast like the game's: on its first frame it sends "Damage" up from every collider near it.</summary>
    sealed class Blast : Component
    {
        public float Radius = 5f;
        protected internal override void OnStart()
        {
            var found = new List<Collider>();
            World.GetService<PhysicsWorld>().OverlapSphere(Transform.Position, Radius, found);
            foreach (var c in found) c.Owner.SendMessageUpwards("Damage", 150f);
        }
    }

    [Fact]
    public void The_impact_hurts_targets_in_reach_once_each_drops_a_blast_and_spares_the_user()
    {
        var scene = new CharacterScene();
        var hero = scene.Character("hero", Vector3.Zero, "Player");
        var own = hero.AddComponent<Health>();
        var power = hero.AddComponent<PowerAttack>();
        var template = scene.World.CreateTemplate("blast");
        template.AddComponent<Blast>();
        power.BlastTemplate = template;
        // The blast radius is 5, so the target 3 away is reached and the one 6 away is not.
        var near = scene.Target("near", new Vector3(3f, 0f, 0f));
        var far = scene.Target("far", new Vector3(0f, 0f, 6f));
        int impacts = 0;
        power.Impact += () => impacts++;
        scene.Step();

        power.Trigger();
        scene.Seconds(0.9f);
        Assert.Equal(100f, near.CurrentHealth);
        Assert.Null(scene.World.Objects.Find("blast(Clone)"));

        // Brings the clock to 1.1 seconds, which places the impact between 0.9 and 1.1 seconds
        // after the trigger.
        scene.Seconds(0.2f);
        Assert.Equal(1, impacts);
        Assert.True(near.IsDead);
        Assert.Equal(100f, far.CurrentHealth);
        Assert.Equal(100f, own.CurrentHealth);
        var blast = scene.World.Objects.Find("blast(Clone)");
        Assert.NotNull(blast);
        Assert.Equal(0f, Vector3.Distance(blast.Transform.Position, hero.Transform.Position), 3);

        // Triggering again during the move must not restart it: it still ends by 1.5 seconds after
        // the first trigger.
        power.Trigger();
        Assert.True(power.IsActive);
        scene.Seconds(0.4f);
        Assert.False(power.IsActive);
        power.Trigger();
        Assert.True(power.IsActive);
    }

    [Fact]
    public void The_user_stands_still_through_the_move()
    {
        var scene = new CharacterScene();
        var hero = scene.Character("hero", Vector3.Zero, "Player");
        var power = hero.AddComponent<PowerAttack>();
        hero.AddComponent<CharacterMotor>();
        scene.Step();

        power.Trigger();
        // W stays down to the end, so the later walking needs no new key press.
        scene.Key(Key.W, true);
        scene.Seconds(1.2f);
        Assert.True(hero.Transform.Position.Z < 0.01f);

        scene.Seconds(0.5f);
        Assert.True(hero.Transform.Position.Z > 0.5f);
    }
}
