/*
 * Checks two effects that change a material as game time passes: matEmission switches the
 * _EMISSION keyword and repeattex moves the main texture's offset. Both tests give the renderer a
 * shared material and add the effect beside it, then check that the change shows in the renderer's
 * Material while the shared one stays as it was.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Effects;

public class MaterialEffectTests
{
    [Fact]
    public void MatEmission_glows_for_1_s_in_every_2_s_on_the_renderers_own_material_only()
    {
        var scene = new EffectScene();
        var shared = new Material("lamp");
        var glowing = scene.World.Create("lamp").AddComponent<MeshRenderer>();
        glowing.SharedMaterial = shared;
        glowing.Owner.AddComponent<matEmission>();
        var neighbour = scene.World.Create("other lamp").AddComponent<MeshRenderer>();
        neighbour.SharedMaterial = shared;

        for (int frame = 1; frame <= 16 * 7; frame++)
        {
            scene.World.Step(EffectScene.Frame);
            // Integer division counts whole seconds of 16 frames: frames 1 to 16 give 0 and glow,
            // 17 to 32 give 1 and stay dark, and 33 gives 2 and glows again.
            bool glowSecond = (frame - 1) / 16 % 2 == 0;
            Assert.Equal(glowSecond, glowing.Material.IsKeywordEnabled("_EMISSION"));
            Assert.False(shared.IsKeywordEnabled("_EMISSION"));
            Assert.False(neighbour.HasOwnMaterial);
        }
        Assert.Equal(1, scene.World.Sequences.Count);              // one sequence runs every round
    }

    [Fact]
    public void Repeattex_slides_the_main_texture_along_v_by_game_time_times_speed()
    {
        var scene = new EffectScene();
        var shared = new Material("water");
        var renderer = scene.World.Create("river").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        var scroll = renderer.Owner.AddComponent<repeattex>();
        scroll.scrollSpeed = 0.5f;

        scene.Run(2f);
        Assert.Same(renderer, scroll.rend);
        Assert.Equal(new Vector2(0f, -1f), renderer.Material.GetTextureOffset("_MainTex"));
        Assert.Equal(1f, scroll.offset);

        scene.World.Time.TimeScale = 0f;
        scene.Run(1f);
        Assert.Equal(new Vector2(0f, -1f), renderer.Material.GetTextureOffset("_MainTex"));
        // Game time resumes at 2 s, so one more second makes 3 × 0.5 = 1.5; counting the paused
        // second would give 2.
        scene.World.Time.TimeScale = 1f;
        scene.Run(1f);
        Assert.Equal(new Vector2(0f, -1.5f), renderer.Material.GetTextureOffset("_MainTex"));
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));
    }
}
