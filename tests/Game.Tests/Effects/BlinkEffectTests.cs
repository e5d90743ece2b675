/*
 * Follows a blinking sprite for 20 simulated seconds and checks how far its opacity changes and
 * when. The loop notes the wait in force, steps until the alpha changes, then compares the elapsed
 * time with that wait. A second sprite on the same object must stay untouched.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;

namespace NinjaWaves.Game.Tests.Effects;

public class BlinkEffectTests
{
    [Fact]
    public void Blinks_the_first_sprite_between_full_and_half_opacity_holding_each_for_its_random_time()
    {
        const float dt = 1f / 60f;
        var scene = new EffectScene();
        var obj = scene.World.Create("tap");
        var clipped = obj.AddComponent<ClippedSprite>();
        var world = obj.AddComponent<SpriteRenderer>();
        var blink = obj.AddComponent<BlinkEffect>();

        scene.World.Step(dt);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), clipped.Color);
        // The wait is read right after a change, because the next change replaces it with a new
        // one.
        float phaseStart = scene.World.Time.Time, phaseWait = blink.time;
        var waits = new List<float>();
        for (int i = 0; i < 1200; i++)
        {
            float alpha = clipped.Color.A;
            scene.World.Step(dt);
            if (clipped.Color.A == alpha) continue;
            Assert.Equal(alpha == 1f ? 0.5f : 1f, clipped.Color.A);
            // A change can only show on a frame, so it may miss the chosen wait by up to one
            // frame.
            Assert.Equal(phaseWait, scene.World.Time.Time - phaseStart, dt + 1e-4f);
            waits.Add(phaseWait);
            phaseStart = scene.World.Time.Time;
            phaseWait = blink.time;
        }

        Assert.True(waits.Count > 20, $"only {waits.Count} blinks in 20 s");
        Assert.All(waits, w => Assert.InRange(w, 0f, 1f));
        Assert.True(waits.Max() - waits.Min() > 0.5f, "the waits are not drawn afresh");
        Assert.Equal(Color.White, world.Color);                    // only the first sprite found blinks
    }
}
