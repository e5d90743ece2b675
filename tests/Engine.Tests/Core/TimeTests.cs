/*
 * Checks how frame lengths passed to Step become game time, real time and fixed steps. Scaled game
 * time drives the fixed steps, a long frame is capped in game time but not in real time, and a
 * scale of zero stops game time alone. FixedCounter counts the steps and keeps the delta seen in
 * each.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(1f / 60f, 60, 50)]   // one second at 60 fps: fifty 0.02 s steps
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.05f, 20, 50)]
    public void Fixed_steps_follow_game_time(float dt, int frames, int expectedSteps)
    {
        var world = new World();
        var counter = world.Create("c").AddComponent<FixedCounter>();
        world.Step(0f);   // let it start
        world.Step(frames, dt);
        // One step fewer is accepted, because rounding in the summed frame times can leave the
        // last one just short of due.
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
        Assert.All(counter.SeenDeltas, d => Assert.Equal(GameTime.FixedDeltaTime, d));
    }

    sealed class FixedCounter : Component
    {
        public int Steps;
        public readonly List<float> SeenDeltas = new();
        /// <summary>
        /// Time.DeltaTime read inside a fixed step is the fixed length, not the length of the
        /// frame.
        /// </summary>
        protected internal override void OnFixedStep() { Steps++; SeenDeltas.Add(Time.DeltaTime); }
    }

    [Fact]
    public void A_long_hitch_is_capped_into_one_bounded_step()
    {
        var world = new World();
        var counter = world.Create("c").AddComponent<FixedCounter>();
        world.Step(0f);
        world.Step(5f);
        // The five-second frame counts as 0.1 s of game time, while RealTime keeps all of it.
        Assert.Equal(0.1f, world.Time.DeltaTime, 5);
        Assert.Equal(5f, world.Time.RealTime, 5);
        // 0.1 s holds five steps of 0.02 s, give or take one for rounding; uncapped, it would be
        // 250.
        Assert.InRange(counter.Steps, 4, 6);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_and_fixed_steps_but_not_real_time()
    {
        var world = new World();
        var counter = world.Create("c").AddComponent<FixedCounter>();
        world.Time.TimeScale = 0f;
        world.Step(60, 1f / 60f);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0f, world.Time.Time);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(1f, world.Time.RealTime, 3);
    }

    /// <summary>
    /// The setter itself throws, so a bad scale is caught where it is assigned and not in a later
    /// Step.
    /// </summary>
    [Fact]
    public void Negative_time_scale_is_refused()
    {
        var world = new World();
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Time.TimeScale = -1f);
    }
}
