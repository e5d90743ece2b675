/*
 * Checks what the render world offers a renderer: lists of enabled components, the sun light and
 * the ordered cameras, along with the size of sprites. Components enter and leave the lists by
 * being added, enabled, disabled or destroyed; the tests never register them by hand. The sun and
 * the main camera are looked up again on each read, so the tests change one component and read the
 * same property once more.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class RenderWorldTests
{
    [Fact]
    public void Components_are_listed_while_enabled_and_dropped_when_disabled_or_destroyed()
    {
        var world = new World();
        var rw = world.GetService<RenderWorld>();
        var obj = world.Create("thing");
        var mesh = obj.AddComponent<MeshRenderer>();
        var light = obj.AddComponent<Light>();
        var sprite = obj.AddComponent<SpriteRenderer>();
        var trail = obj.AddComponent<TrailRenderer>();
        var particles = obj.AddComponent<ParticleSystem>();
        var camera = obj.AddComponent<Camera>();
        Assert.Contains(mesh, rw.MeshRenderers);
        Assert.Contains(light, rw.Lights);
        Assert.Contains(sprite, rw.SpriteRenderers);
        Assert.Contains(trail, rw.Trails);
        Assert.Contains(particles, rw.ParticleSystems);
        Assert.Contains(camera, rw.Cameras);

        mesh.Enabled = false;
        // No step runs between the change and the check, so the list has to follow Enabled at
        // once.
        Assert.DoesNotContain(mesh, rw.MeshRenderers);
        mesh.Enabled = true;
        Assert.Contains(mesh, rw.MeshRenderers);

        obj.SetActive(false);
        Assert.Empty(rw.MeshRenderers);
        Assert.Empty(rw.Lights);
        Assert.Empty(rw.Cameras);
        // Activated again first, so that the empty lists below come from Destroy and not from the
        // earlier deactivation.
        obj.SetActive(true);
        world.Destroy(obj);
        // The lists are read after a full step, which gives the destruction a frame to take
        // effect.
        world.Step(1f / 60f);
        Assert.Empty(rw.MeshRenderers);
        Assert.Empty(rw.ParticleSystems);
        Assert.Empty(rw.Trails);
        Assert.Empty(rw.SpriteRenderers);
    }

    [Fact]
    public void The_sun_is_the_chosen_light_or_else_the_first_directional_one()
    {
        var world = new World();
        var settings = world.GetService<RenderWorld>().Settings;
        Assert.Null(settings.Sun);
        var lamp = world.Create("lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        // A point light does not qualify as the fallback, though it was created first and is
        // enabled.
        Assert.Null(settings.Sun);
        var first = world.Create("sun").AddComponent<Light>();
        var second = world.Create("moon").AddComponent<Light>();
        // Neither light sets its type, so this also relies on a new light being directional. Of
        // the two, the earlier one wins.
        Assert.Same(first, settings.Sun);
        settings.Sun = second;
        Assert.Same(second, settings.Sun);
        second.Enabled = false;
        // A chosen sun counts only while it is enabled; otherwise the fallback applies again,
        // without clearing the setting.
        Assert.Same(first, settings.Sun);
    }

    [Fact]
    public void Cameras_are_ordered_by_depth_and_the_main_camera_is_found_by_flag_or_tag()
    {
        var world = new World();
        var rw = world.GetService<RenderWorld>();
        var overlay = world.Create("overlay").AddComponent<Camera>();
        overlay.Depth = 5;
        var minimap = world.Create("minimap").AddComponent<Camera>();
        minimap.Depth = 1;
        Assert.Null(rw.MainCamera);

        var tagged = world.Create("player view");
        tagged.Tag = Camera.MainCameraTag;
        var main = tagged.AddComponent<Camera>();
        main.Depth = -1;
        // Ascending depth, -1, 1, 5, although the cameras were created in the order 5, 1, -1.
        Assert.Equal([main, minimap, overlay], rw.Cameras);
        Assert.Same(main, rw.MainCamera);

        overlay.Depth = -3;
        // The depth changes on a camera already listed, and the new order is checked after a step.
        world.Step(1f / 60f);
        Assert.Same(overlay, rw.Cameras[0]);

        main.Enabled = false;
        // The remaining cameras have neither flag nor tag, and being first in depth order does not
        // make the overlay camera the main one.
        Assert.Null(rw.MainCamera);
        minimap.IsMain = true;
        Assert.Same(minimap, rw.MainCamera);
    }

    [Fact]
    public void Sprites_carry_their_texture_rectangle_and_world_size()
    {
        var sheet = new Texture2D(64, 32);
        var cell = Sprite.Create(sheet, new PixelRect(32, 0, 32, 32), new Vector2(0.5f, 0f), 32f);
        // World size is pixels divided by pixels per unit: 32 / 32 = 1 here. Without that argument
        // 64 × 32 pixels give 0.64 × 0.32, so the default is 100.
        Assert.Equal(new Vector2(1f, 1f), cell.WorldSize);
        Assert.Equal(new Vector2(0.64f, 0.32f), Sprite.Create(sheet).WorldSize);
        // The rectangle would end at 40 + 32 = 72, past the sheet's width of 64.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(sheet, new PixelRect(40, 0, 32, 32), Vector2.Zero));
    }
}
