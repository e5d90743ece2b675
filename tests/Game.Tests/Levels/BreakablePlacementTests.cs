/*
 * Checks the breakable props placed in each level and that they still break after the scene is
 * loaded again. The theory builds a level through LevelScene, collects props by component under
 * the level root, and compares counts and ground distances. The fact uses one world for two loads
 * of the same scene, so references kept from the first load would show up as missing copies or
 * logged errors.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Levels;

public class BreakablePlacementTests
{
    // Crates, barrels, explosive barrels and breakable lanterns per level: (at least) the props each theme has.
    public static TheoryData<int, int, int, int> Expected => new()
    {
        { 1, 8, 0, 4 },
        { 2, 0, 0, 0 },
        { 3, 2, 0, 0 },
        { 4, 20, 6, 8 },
        { 5, 0, 0, 0 },
        { 6, 0, 0, 0 },
        { 7, 4, 5, 5 },
        { 8, 10, 6, 4 },
        { 9, 0, 0, 0 },
        { 10, 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void Each_level_has_its_breakables_and_no_explosive_can_reach_the_start_or_an_innocent(int level, int crates, int explosives, int lanterns)
    {
        var scene = new LevelScene(level);
        var root = scene.Root(level);
        var foundCrates = new List<crate>();
        var foundExplosives = new List<explosive>();
        var foundLights = new List<breakablelight>();
        root.GetComponentsInChildren(foundCrates);
        root.GetComponentsInChildren(foundExplosives);
        root.GetComponentsInChildren(foundLights);

        Assert.True(foundCrates.Count >= crates, $"{foundCrates.Count} crates and barrels");
        // Crates and lanterns are minimums, but zero explosives means exactly none. Level 1 fails
        // on a single one, while level 4 passes with six or more.
        Assert.True(explosives == 0 ? foundExplosives.Count == 0 : foundExplosives.Count >= explosives, $"{foundExplosives.Count} explosives");
        Assert.True(foundLights.Count >= lanterns, $"{foundLights.Count} lanterns");
        // Level 1's start marker has a name of its own; the other levels share one.
        var start = scene.World.Objects.Find(level == 1 ? "ninjaHeroPos1" : "ninjaHeroPos")!.Transform.Position;
        var innocents = new List<innocentControler>();
        root.GetComponentsInChildren(innocents);
        foreach (var barrel in foundExplosives)
        {
            var at = barrel.Transform.Position;
            Assert.True(Flat(at, start) >= 8f, $"explosive at {at} is {Flat(at, start):0.0} m from the start");
            foreach (var innocent in innocents) Assert.True(Flat(at, innocent.Transform.Position) >= 9f, $"explosive at {at} near an innocent");
            Assert.True(Flat(at, HazardsBuilder.RockCart) >= 8f && Flat(at, HazardsBuilder.BoulderLedge) >= 11f, $"explosive at {at} near a rock hazard");
        }
        foreach (var light in foundLights) Assert.NotNull(light.brokenobject);
    }

    [Fact]
    public void After_the_level_is_loaded_again_its_props_still_break_into_copies_of_the_new_scene()
    {
        var scene = new LevelScene(4);
        // The root is looked up only after this second load, through the new Track, because
        // objects found earlier belong to the scene that was replaced. Level 4 sits at index 3.
        scene.World.Scenes.LoadNow(GameScenes.Gameplay);
        scene.Run(0.1f);
        var root = scene.World.Objects.Find("Track")!.GetComponent<trackGameObjects>()!.levelB[3];
        var barrel = root.GetComponentInChildren<explosive>()!;

        barrel.Damage(150f);
        scene.Run(0.1f);

        Assert.True(barrel.IsDestroyed);
        Assert.NotNull(scene.World.Objects.Find("explosiveBroken(Clone)"));
        Assert.NotNull(scene.World.Objects.Find("barrelExplosion(Clone)"));
        Assert.DoesNotContain(scene.Log.Lines, l => l.Level == Engine.Platform.LogLevel.Error);
    }

    /// <summary>
    /// Height is dropped, so a barrel on a ledge counts as near whatever lies below it: (0, 5, 0)
    /// and (3, 0, 4) are 5 apart.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
