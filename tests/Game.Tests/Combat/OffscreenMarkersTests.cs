/*
 * Checks the arrows at the screen edge that point to enemies the camera cannot see. View builds a
 * camera, a HUD with three marker images and enemies at the given places, then steps once so that
 * the markers are already placed when a test reads them. One test checks edge and direction for
 * single enemies, the other which enemies count and how the pool limits them.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Combat;

public sealed class OffscreenMarkersTests
{
    // The camera at head height at the origin, looking along +z; the screen 1280×720.
    static (World World, OffscreenMarkers Markers) View(params Vector3[] enemies)
    {
        var world = new World();
        world.Input.ScreenSize = new Vector2(1280, 720);
        OffscreenMarkers markers = null!;
        world.Build(() =>
        {
            var rig = world.Create("Main Camera");
            rig.Tag = Camera.MainCameraTag;
            rig.Transform.Position = new Vector3(0f, 1.1f, 0f);
            rig.AddComponent<Camera>().FieldOfView = 55f;
            var hud = world.Create("HUD");
            hud.AddComponent<Canvas>();
            // The pool holds three disabled images, so an enabled one has been switched on by
            // OffscreenMarkers, and no more than three arrows can appear.
            var pool = new UIImage[3];
            for (int i = 0; i < pool.Length; i++)
            {
                pool[i] = world.Create("marker", hud).AddComponent<UIImage>();
                pool[i].Enabled = false;
            }
            markers = hud.AddComponent<OffscreenMarkers>();
            markers.markers = pool;
            foreach (var at in enemies)
            {
                var enemy = world.Create("enemy");
                enemy.Transform.Position = at;
                enemy.AddComponent<characterHealth>();
                enemy.AddComponent<EnemyHitReaction>();
            }
        });
        world.Step(1f / 60f);
        return (world, markers);
    }

    [Theory]
    // enemy's feet, the arrow's angle in degrees (counter-clockwise from right), on which edge
    [InlineData(30f, 0f, 5f, 0f, "right")]
    [InlineData(-30f, 0f, 5f, 180f, "left")]
    [InlineData(0f, 0f, -8f, -90f, "bottom")]
    [InlineData(-6f, 0f, -8f, -180f, "left")]
    [InlineData(0f, 40f, 5f, 90f, "top")]
    public void An_enemy_out_of_view_gets_one_arrow_on_its_side_pointing_at_it(float x, float y, float z, float degrees, string edge)
    {
        var (_, markers) = View(new Vector3(x, y, z));
        Assert.Equal(1, markers.ShownCount);
        var arrow = markers.markers[0];
        Assert.True(arrow.Enabled);
        var at = new Vector2(arrow.Transform.LocalPosition.X, arrow.Transform.LocalPosition.Y);
        // Arrows sit EdgeInset inside the visible area. Only the coordinate across the expected
        // edge is compared; the angle check below covers the direction.
        var half = Canvas.VisibleHalfExtents(new Vector2(1280, 720)) - new Vector2(OffscreenMarkers.EdgeInset);
        switch (edge)
        {
            case "right": Assert.Equal(half.X, at.X, 3); break;
            case "left": Assert.Equal(-half.X, at.X, 3); break;
            case "top": Assert.Equal(half.Y, at.Y, 3); break;
            default: Assert.Equal(-half.Y, at.Y, 3); break;
        }
        // An unrotated arrow points right, so turning the X axis by its rotation gives the
        // direction it shows.
        var pointing = Vector3.Transform(Vector3.UnitX, arrow.Transform.LocalRotation);
        float angle = MathF.Atan2(pointing.Y, pointing.X) * 180f / MathF.PI;
        // Takes the shorter way round the circle: 179 against -180 gives 899 % 360 - 180 = -1, a
        // difference of 1 degree rather than 359. Adding 540 keeps the left side of the remainder
        // from going negative.
        float diff = MathF.Abs((angle - degrees + 540f) % 360f - 180f);
        Assert.True(diff < 25f, $"arrow at {angle:0}°, expected about {degrees:0}°");
    }

    [Fact]
    public void Only_living_enemies_out_of_view_count_and_the_pool_caps_the_arrows()
    {
        var (world, markers) = View(new Vector3(0f, 0f, 6f), new Vector3(30f, 0f, 5f), new Vector3(-30f, 0f, 5f), new Vector3(0f, 0f, -8f));
        Assert.Equal(3, markers.ShownCount);                  // the one ahead is on screen

        var roster = world.GetService<EnemyRoster>().Members;
        // The dead enemy keeps its place in the roster, so index 2 below still means a living
        // enemy out of view.
        roster[1].InstantDeath();
        world.Step(1f / 60f);
        Assert.Equal(2, markers.ShownCount);
        Assert.False(markers.markers[2].Enabled);

        roster[2].Owner.SetActive(false);
        world.Step(1f / 60f);
        Assert.Equal(1, markers.ShownCount);
        Assert.Equal(3, roster.Count);                        // the hidden one left the roster; the dead one stays till its body goes

        // Four enemies are out of view here, one more than the pool has images.
        var (_, crowd) = View(new Vector3(30f, 0f, 5f), new Vector3(31f, 0f, 5f), new Vector3(32f, 0f, 5f), new Vector3(33f, 0f, 5f));
        Assert.Equal(3, crowd.ShownCount);
    }
}
