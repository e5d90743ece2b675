/*
 * Checks a blast's damage, push, lifetime and sound. Prop places targets that record each "Damage"
 * message, and Blast instantiates a copy of a fresh template, whose explosionForce acts during the
 * arena's following steps. The tests then read the recorded amounts, the body's velocity, and the
 * copy's AudioSource or its destroyed state.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class explosionForceTests
{
    /// <summary>Receives the "Damage" message as a breakable prop does.</summary>
    sealed class DamageTaker : Component
    {
        /// <summary>
        /// Keeps each message as its own entry, so a target damaged twice would show two amounts
        /// rather than one sum.
        /// </summary>
        public readonly List<float> Taken = new();
        public void Damage(float amount) => Taken.Add(amount);
    }

    static DamageTaker Prop(HeroArena arena, string name, Vector3 at, bool body)
    {
        var o = arena.World.Create(name);
        o.Transform.Position = at;
        if (body) o.AddComponent<RigidBody>().Mass = 1f;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return o.AddComponent<DamageTaker>();
    }

    /// <summary>
    /// Returns the component of the copy, not of the template, because the copy is the one that
    /// explodes and whose sound list is checked.
    /// </summary>
    static (SceneObject Blast, explosionForce Force) Blast(HeroArena arena, Vector3 at, params AudioClip[] sounds)
    {
        var template = arena.World.CreateTemplate("blast");
        template.AddComponent<AudioSource>();
        var force = template.AddComponent<explosionForce>();
        force.explodeSounds = sounds;
        var copy = arena.World.Instantiate(template, at, Quaternion.Identity);
        return (copy, copy.GetComponent<explosionForce>()!);
    }

    [Fact]
    public void A_blast_sends_damage_to_everything_in_range_bodies_or_not_pushes_the_bodies_and_lasts_its_wait_time()
    {
        var arena = new HeroArena();
        // Moves the hero far from the origin, where the blast goes off.
        arena.Hero.Transform.Position = new Vector3(20f, 0f, 20f);
        var crate = Prop(arena, "crate", new Vector3(3f, 0.25f, 0f), body: false);
        var barrel = Prop(arena, "barrel", new Vector3(-2f, 0.25f, 0f), body: true);
        var far = Prop(arena, "far", new Vector3(0f, 0.25f, 6f), body: false);
        arena.Step();

        var (blast, _) = Blast(arena, Vector3.Zero);
        arena.Step(3);

        Assert.Equal([150f], crate.Taken);
        Assert.Equal([150f], barrel.Taken);
        // The crate about 3 units away is hit and this one about 6 away is not, so the blast's
        // reach must lie between the two.
        Assert.Empty(far.Taken);
        var push = barrel.GetComponent<RigidBody>()!.Velocity;
        // The barrel stands at x = -2, so away from the blast means negative X; the push must also
        // lift it.
        Assert.True(push.X < -0.1f && push.Y > 0.1f, $"pushed {push}");
        // After the three steps above, 4.8 s ends just short of a 5 s life and the next 0.2 s
        // passes it.
        arena.Run(4.8f);
        Assert.False(blast.IsDestroyed);
        arena.Run(0.2f);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void The_sound_is_never_entry_zero_which_then_holds_the_clip_just_played()
    {
        var arena = new HeroArena();
        var a = AudioClip.FromSamples("a", new float[64], 44100, 1);
        var b = AudioClip.FromSamples("b", new float[64], 44100, 1);
        var c = AudioClip.FromSamples("c", new float[64], 44100, 1);
        // The clip is picked at random, so the check is repeated. Each round passes a new array
        // with a in entry zero, so a must never be the pick. The chosen clip then sits in entry
        // zero, while a must still be somewhere in the list.
        for (int i = 0; i < 12; i++)
        {
            var (blast, force) = Blast(arena, new Vector3(30f, 0f, 30f), a, b, c);
            arena.Step();
            var audio = blast.GetComponent<AudioSource>()!;
            Assert.NotSame(a, audio.Clip);
            Assert.Same(audio.Clip, force.explodeSounds[0]);
            Assert.Contains(a, force.explodeSounds);
            Assert.InRange(audio.Pitch, 0.9f, 1f);
        }
    }

    [Fact]
    public void With_fewer_than_two_sounds_the_blast_is_silent_but_still_hurts()
    {
        var arena = new HeroArena();
        var crate = Prop(arena, "crate", new Vector3(1f, 0.25f, 0f), body: false);
        arena.Step();

        // With one clip there is only entry zero, which is never picked, so nothing can play; the
        // damage must not depend on that.
        var (blast, _) = Blast(arena, Vector3.Zero, AudioClip.FromSamples("only", new float[64], 44100, 1));
        arena.Step();

        Assert.False(blast.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal([150f], crate.Taken);
    }
}
