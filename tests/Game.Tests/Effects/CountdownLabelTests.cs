/*
 * Steps a clock label frame by frame, records each new text, and compares the whole list with the
 * expected countdown. It also counts the frames each value stays on screen.
 */
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Effects;

public class CountdownLabelTests
{
    [Fact]
    public void Counts_down_one_step_a_second_from_0_49_through_0_0_and_on_to_minus_1_59()
    {
        var scene = new EffectScene();
        var obj = scene.World.Create("clock");
        var label = obj.AddComponent<TextLabel>();
        obj.AddComponent<TimeHandler>();

        scene.World.Step(EffectScene.Frame);
        Assert.Equal("0:49", label.Text);

        // Each shown value lasts exactly one second (16 frames), with no leading zeros.
        var expected = new List<string>();
        for (int s = 49; s >= 0; s--) expected.Add("0:" + s);
        expected.Add("-1:59");
        expected.Add("-1:58");
        var shown = new List<string> { label.Text };
        // The step above has already shown 0:49 for one frame.
        int framesOnValue = 1;
        // There are 52 values and so 51 changes, 16 frames apart; the last one falls on the final
        // frame.
        for (int frame = 0; frame < 16 * 51; frame++)
        {
            scene.World.Step(EffectScene.Frame);
            if (label.Text == shown[^1]) { framesOnValue++; continue; }
            Assert.Equal(16, framesOnValue);
            shown.Add(label.Text);
            framesOnValue = 1;
        }

        Assert.Equal(expected, shown);
        Assert.Contains("0:5", shown);
    }
}
