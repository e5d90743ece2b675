using System.Numerics;

namespace NinjaWaves.Game.Tests.Effects;

public class ScrollScriptTests
{
    [Fact]
    public void Drifts_along_its_own_turned_axes_at_speed_times_direction()
    {
        var scene = new EffectScene();
        var drift = scene.Add<ScrollScript>();
        drift.speed = new Vector2(2f, 3f);
        drift.direction = new Vector2(-1f, 0.5f);
        drift.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);   // own x now points along world −z

        scene.Run(2f);

        // Own (−4, 3, 0) over 2 s: world x −4 along −z, and y 3.
        EffectScene.Near(new Vector3(0f, 3f, 4f), drift.Transform.Position);
    }
}
