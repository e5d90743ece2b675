/*
 * Checks when props make a sound and which clip they play, from the bare random pick up to pieces
 * falling under physics, and ends with a timed removal. RandomSoundPick is called directly first,
 * which shows that it reorders the array it is given; the later tests rely on that order to tell
 * whether a second pick took place. Piece builds the falling plank for the impact tests, which
 * move the hero away before the drop and then compare the source's state or clip after the
 * landing.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Tests.Combat;

namespace NinjaWaves.Game.Tests.Props;

public class PropAudioTests
{
    /// <summary>
    /// The samples are all zero, since only the length matters: 0.01 s gives 441 samples, and a
    /// longer clip keeps its source playing until the check.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 0.01f) => AudioClip.FromSamples(name, new float[(int)(44100 * seconds)], 44100, 1);

    static AudioSource Source(World world) => world.Create("speaker").AddComponent<AudioSource>();

    [Fact]
    public void Picks_never_draw_entry_zero_two_clips_alternate_and_fewer_than_two_stay_silent()
    {
        var arena = new HeroArena();
        var world = arena.World;
        var (a, b, c) = (Clip("a"), Clip("b"), Clip("c"));

        // A pick swaps the chosen clip into entry zero of this same array. From [a, b] it plays b
        // and leaves [b, a], so the next call plays a.
        var pair = new[] { a, b };
        var heard = new List<AudioClip>();
        for (int i = 0; i < 6; i++)
        {
            var source = Source(world);
            Assert.True(RandomSoundPick.Play(world, source, pair));
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Pitch, 0.9f, 1f);
            Assert.Same(source.Clip, pair[0]);
            heard.Add(source.Clip!);
        }
        Assert.Equal([b, a, b, a, b, a], heard);

        var three = new[] { a, b, c };
        AudioClip? last = null;
        for (int i = 0; i < 20; i++)
        {
            // A fresh source each time means the no-repeat rule cannot come from the source; it
            // comes from the last clip resting in entry zero, which is not drawn.
            var source = Source(world);
            RandomSoundPick.Play(world, source, three);
            Assert.NotSame(last, source.Clip);
            last = source.Clip;
        }

        // With one clip the only entry is entry zero, so there is nothing to draw, just as with an
        // empty array.
        foreach (var few in new[] { Array.Empty<AudioClip>(), [a] })
        {
            var source = Source(world);
            Assert.False(RandomSoundPick.Play(world, source, few));
            Assert.False(source.IsPlaying);
            Assert.Null(source.Clip);
        }
        Assert.False(RandomSoundPick.Play(world, null, pair));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_broken_copy_cracks_once_as_it_appears_when_it_has_clips_to_pick_from(int clips, bool plays)
    {
        var arena = new HeroArena();
        var template = arena.World.CreateTemplate("broken");
        template.AddComponent<AudioSource>();
        template.AddComponent<playrandomsound>().Sounds = Enumerable.Range(0, clips).Select(i => Clip("crack" + i)).ToArray();

        var copy = arena.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        arena.Step();

        Assert.Equal(plays, copy.GetComponent<AudioSource>()!.IsPlaying);
        // Too few clips must mean silence, not an exception caught and logged during the step.
        Assert.DoesNotContain(arena.Log.Lines, l => l.Level == Engine.Platform.LogLevel.Error);
    }

    // A piece dropped onto the ground strikes it at about √(2gh).
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.15f, false)]
    [InlineData(0.4f, true)]
    [InlineData(1.5f, true)]
    public void A_piece_knocks_only_when_it_lands_faster_than_two_metres_a_second(float drop, bool heard)
    {
        var arena = new HeroArena();
        arena.Hero.Transform.Position = new Vector3(20f, 0f, 20f);
        // The plank is 0.2 high, so a centre at 0.1 + drop makes it fall by exactly the drop. With
        // g near 9.8 a drop of 0.15 lands at about 1.7 and one of 0.4 at about 2.8, either side of
        // the limit of 2.
        var (piece, audio) = Piece(arena, new Vector3(0f, 0.1f + drop, 0f), Clip("knock", 1f), Clip("tock", 1f));
        arena.Step(2);
        Assert.False(audio.IsPlaying);

        // The highest drop takes about 0.55 s, so the piece is down by now and a knock of 1 s is
        // still ringing.
        arena.Run(0.8f);

        Assert.Equal(heard, audio.IsPlaying);
        // Proves the piece did land, so that a silent case is not just one still in the air.
        Assert.True(piece.Transform.Position.Y < 0.2f);
    }

    [Fact]
    public void A_piece_stays_silent_while_its_last_knock_still_rings()
    {
        var arena = new HeroArena();
        arena.Hero.Transform.Position = new Vector3(20f, 0f, 20f);
        var (knock, tock) = (Clip("knock", 2f), Clip("tock", 2f));
        var (piece, audio) = Piece(arena, new Vector3(0f, 1.5f, 0f), knock, tock);
        arena.Run(0.8f);
        Assert.Same(tock, audio.Clip);

        // Thrown down hard again while the first knock rings: a second pick would play the other clip.
        piece.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 4f, 0f);
        // The velocity points upwards, so the piece rises and comes down again at about 4, after
        // some 0.8 s. That is over the limit of 2, and the 2 s clip from the first landing has not
        // ended.
        arena.Run(1f);

        Assert.Same(tock, audio.Clip);
        // One swap has been made; a second pick would have put the array back to [knock, tock].
        Assert.Equal([tock, knock], piece.GetComponent<ImpactAudio>()!.impactSounds);

        // The same throw once the sound has stopped is heard, with the other clip.
        audio.Stop();
        piece.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 4f, 0f);
        arena.Run(1f);
        Assert.Same(knock, audio.Clip);
    }

    [Fact]
    public void Wait_and_destroy_removes_its_object_after_its_wait_and_not_before()
    {
        var arena = new HeroArena();
        var o = arena.World.Create("spent");
        o.AddComponent<waitAndDestroy>().waitTime = 2f;
        // This step and the 1.9 s stay just under the wait of 2 s, and the next 0.2 s goes past
        // it.
        arena.Step();

        arena.Run(1.9f);
        Assert.False(o.IsDestroyed);
        arena.Run(0.2f);
        Assert.True(o.IsDestroyed);
    }

    static (SceneObject Piece, AudioSource Audio) Piece(HeroArena arena, Vector3 at, params AudioClip[] sounds)
    {
        var o = arena.World.Create("plank");
        o.Transform.Position = at;
        o.AddComponent<RigidBody>().Mass = 0.5f;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.2f, 0.2f);
        var audio = o.AddComponent<AudioSource>();
        o.AddComponent<ImpactAudio>().impactSounds = sounds;
        return (o, audio);
    }
}
