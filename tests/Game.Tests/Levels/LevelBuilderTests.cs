/*
 * Checks that the ten levels can be played and that their wave numbers agree. The arena test
 * builds the real scene and asks the navigation grid about the hero's start and the spawn points,
 * while the wave test compares plain tables and needs no scene. The last test covers two
 * level-specific objects, the innocent of level 1 and the building of level 10.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Levels;

public class LevelBuilderTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_an_arena_the_hero_starts_in_and_from_which_every_spawn_place_is_free_and_can_be_walked_to(int level)
    {
        var scene = new LevelScene(level);
        var root = scene.Root(level);
        Assert.True(root.ActiveInHierarchy);
        Assert.DoesNotContain(scene.Log.Lines, l => l.Level == LogLevel.Error);

        var marker = scene.World.Objects.Find(level == 1 ? "ninjaHeroPos1" : "ninjaHeroPos")!;
        Assert.Same(root, marker.Parent);
        Assert.True(Vector3.Distance(marker.Transform.Position, scene.Hero.Transform.Position) < 0.5f);

        var grid = scene.World.GetService<Navigation>().Grid;
        Assert.NotNull(grid);
        var spawner = root.GetComponentInChildren<WaveSpawner>()!;
        Assert.True(spawner.spawnPoints.Count >= 2);
        var path = new NavPath();
        foreach (var point in spawner.spawnPoints)
        {
            // An enemy comes out shifted from the point by whole units, -2 to 1, along each axis.
            for (int dx = -2; dx < 2; dx++)
                for (int dz = -2; dz < 2; dz++)
                {
                    // The offsets give 16 places around each spawn point, and one blocked place is
                    // enough to fail the level.
                    var at = point.Position + new Vector3(dx, 0f, dz);
                    Assert.True(grid!.IsWalkable(at), $"spawn place {at} is blocked");
                }
            // A true result is not enough: the status must also be Complete. The same path object
            // is handed to each search, so the status has to be read before the next one.
            Assert.True(grid!.FindPath(marker.Transform.Position, point.Position, path), $"no way to {point.Position}");
            Assert.Equal(NavPathStatus.Complete, path.Status);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_waves_add_up_to_the_kill_target_in_the_number_the_win_table_expects(int level)
    {
        // Three sources must agree: the win table, the wave plan and the kill targets. If waves
        // are changed in one place only, the kills needed to win no longer match the enemies that
        // come. EnemyTargets starts at zero, so level 1 is index 0.
        Assert.True(WaveWinTable.TryGetRow(level, out int waves, out int kills));
        var plan = LevelWaves.For(level);
        Assert.Equal(waves, plan.Count);
        Assert.Equal(kills, plan.Sum(w => w.Count));
        Assert.Equal(kills, LevelWaves.EnemyTargets[level - 1]);
        Assert.All(plan, w => Assert.True(w.Rate > 0f && w.Kinds.Length > 0));
    }

    [Fact]
    public void Level_one_has_one_innocent_and_level_ten_the_building_set_up_hides()
    {
        var first = new LevelScene(1);
        var innocents = new List<innocentControler>();
        first.Root(1).GetComponentsInChildren(innocents);
        Assert.Single(innocents);

        var last = new LevelScene(10);
        Assert.NotNull(last.Root(10).FindDescendant("building"));
        // Track must hold the very building that stands under level 10's root, since switching off
        // another object of that name would leave this one visible.
        Assert.Same(last.Root(10).FindDescendant("building"), last.Track.building);
        Assert.False(last.Track.building!.ActiveSelf);
    }
}
