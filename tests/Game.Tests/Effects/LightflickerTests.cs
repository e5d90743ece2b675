/*
 * Checks how Lightflicker drives a light's intensity from Perlin noise over game time. One world
 * steps three torches; two are then put on one noise row and the third on another row with its own
 * range, and every frame is compared with the noise value worked out here.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Effects;

public class LightflickerTests
{
    static (Light Light, Lightflicker Flicker) MakeLight(World world)
    {
        var obj = world.Create("torch");
        return (obj.AddComponent<Light>(), obj.AddComponent<Lightflicker>());
    }

    [Fact]
    public void Lights_on_the_same_noise_row_flicker_alike_and_on_different_rows_independently()
    {
        var scene = new EffectScene();
        var a = MakeLight(scene.World);
        var b = MakeLight(scene.World);
        var c = MakeLight(scene.World);
        c.Flicker.minFlickerIntensity = 1f;
        c.Flicker.maxFlickerIntensity = 3f;
        scene.World.Step(EffectScene.Frame);                       // rows drawn before the first frame
        Assert.InRange(a.Flicker.randomintensity, 0f, 6f);
        Assert.NotEqual(a.Flicker.randomintensity, b.Flicker.randomintensity);

        // The rows must be set after that first step, because the draw would replace values
        // written earlier. With known rows, the expected intensities below can be computed.
        a.Flicker.randomintensity = 2.3f;
        b.Flicker.randomintensity = 2.3f;
        c.Flicker.randomintensity = 4.7f;
        float biggestGap = 0f, lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 160; i++)
        {
            scene.World.Step(EffectScene.Frame);
            float t = scene.World.Time.Time;
            Assert.Equal(0.5f + 2f * PerlinNoise.Noise(2.3f, t), a.Light.Intensity, 1e-5f);
            Assert.Equal(1f + 2f * PerlinNoise.Noise(4.7f, t), c.Light.Intensity, 1e-5f);
            Assert.Equal(a.Light.Intensity, b.Light.Intensity);
            // Taking off each light's minimum, 0.5 and 1, leaves 2 × noise, so the gap shows
            // different rows and not different ranges.
            biggestGap = MathF.Max(biggestGap, MathF.Abs((a.Light.Intensity - 0.5f) - (c.Light.Intensity - 1f)));
            lowest = MathF.Min(lowest, a.Light.Intensity);
            highest = MathF.Max(highest, a.Light.Intensity);
        }
        Assert.True(biggestGap > 0.2f, $"the two rows never differed by more than {biggestGap}");
        Assert.True(highest - lowest > 0.3f, $"the flicker only spanned {highest - lowest}");
        Assert.Same(a.Light, a.Flicker.mylight);
    }
}
