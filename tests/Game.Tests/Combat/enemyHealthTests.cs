/*
 * Checks that the bar built over an enemy tracks its health, turns with the main camera and
 * disappears at zero.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class enemyHealthTests
{
    [Fact]
    public void The_bar_over_an_enemy_follows_its_health_faces_the_camera_and_hides_when_empty()
    {
        var arena = new HeroArena();
        enemyHealth bar = null!;
        var enemy = arena.Enemy(new Vector3(0f, 0f, 5f), build: o => bar = EnemyHealthBar.Build(arena.World, o));
        var camera = arena.World.Create("camera");
        camera.Tag = Camera.MainCameraTag;
        // The camera is pitched by 25 and turned by 90 degrees. The bar's forward X must be 1,
        // while copying the pitch too would give cos 25, about 0.91, so only the turn may be
        // followed.
        camera.Transform.EulerAngles = new Vector3(25f, 90f, 0f);
        arena.Step();

        enemy.TakeDamage(34f, Vector3.Zero, Vector3.Zero);
        arena.Step();

        // 100 - 34 leaves 66 of 100.
        Assert.Equal(0.66f, bar.FillAmount, 4);
        Assert.Equal(0.66f, bar.fill!.LocalScale.X, 4);
        Assert.Equal(1f, bar.Transform.Forward.X, 3);
        Assert.True(bar.GetComponent<SpriteRenderer>()!.Enabled);

        enemy.TakeDamage(100f, Vector3.Zero, Vector3.Zero);
        arena.Step();
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(bar.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(bar.fill.Owner.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
