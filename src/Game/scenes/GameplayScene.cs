using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the gameplay scene: the level controller on "Track", the HUD, the controls and the boxes,
/// "PakingPoint" with the level-win controller, the story and fade layers, the sun and effects, the hero,
/// the ten level roots (inactive; set-up activates the chosen one), the hazards, then the copies the fight
/// will make, made ahead (see <see cref="CopyStock"/>).
/// </summary>
public static class GameplayScene
{
    /// <summary>Names of the level roots, "Level1" to "Level10".</summary>
    public static string LevelRootName(int level) => $"Level{level}";

    /// <summary>Maximum health of the hero in each level (index level − 1).</summary>
    public static readonly float[] HeroHealth = [100f, 110f, 120f, 130f, 140f, 150f, 160f, 170f, 180f, 200f];

    // Blasts a level's fight has room for before more must be copied in play.
    const int PowerBlastCopies = 3;
    // A loading frame's share of the copies made ahead.
    const double CopyMillisecondsPerFrame = 8;
    /// <summary>How long a loading frame waits for the story's pages before letting the frame go.</summary>
    const int PaintWaitMilliseconds = 8;

    /// <summary>Builds the scene, yielding its progress after each chunk.</summary>
    public static IEnumerable<float> Build(World world)
    {
        // The components' code is compiled on a worker thread while the chunks below are built.
        ComponentWarmUp.RunInBackground(typeof(Component).Assembly, typeof(GameplayScene).Assembly);
        var context = new GameplayContext(world);
        int chosen = world.Settings.GetInt(GameKeys.levelCondiotions);
        // Set-up opens the story in the first level until it has been seen; no other level needs its pages.
        bool story = chosen == 1 && !GameManager.Instance.startAnim;
        // Started from level selection already; a level started straight from the command line paints them side by side here.
        HudArt.PaintInBackground();
        if (story) StoryPages.PaintInBackground();
        // The chosen level's ground takes longest to paint: worker threads paint it while the frame and the hero are built.
        var ground = LevelTable.IsLevel(chosen) ? ArenaBuilder.PaintInBackground(LevelThemes.For(chosen)) : null;
        var track = world.Create(LevelController.TrackName);
        context.Track = track;
        var controller = track.AddComponent<trackGameObjects>();
        track.AddComponent<BestResultKeeper>().track = controller;
        // The kill targets are what the levels' waves add up to, so both win paths agree.
        controller.levelEnemies = [.. LevelWaves.EnemyTargets];
        controller.playerHealthValue = [.. HeroHealth];
        if (world.GetService<GameOptions>().Debug) track.AddComponent<DebugKills>();

        // Small chunks, one per frame of a background load, so the loading screen keeps moving.
        HudBuilder.Build(context, controller);
        yield return 0.05f;
        BoxesBuilder.Build(context, controller);
        var parking = world.Create("PakingPoint");
        var win = parking.AddComponent<collisionDetector>();
        win.track = track;
        yield return 0.1f;
        // The pages are painted on worker threads: frames go by while they are, rather than one long wait
        // (each waits a little, so a load stepped faster than real time still takes few frames).
        while (story && !StoryPages.Painted(PaintWaitMilliseconds)) yield return 0.1f;
        StoryBuilder.Build(context, controller, story);
        EffectsBuilder.Build(context, controller);
        yield return 0.15f;

        var hero = HeroBuilder.Build(context);
        controller.gamePlayers = [hero.Hero];
        controller.playerSword = hero.Sword;
        controller.sowrdPosObject = hero.SwordAnchor;
        controller.rccCam = hero.Camera;
        controller.powerParticles = EffectsBuilder.PowerBlast(world, hero.Hero);
        yield return 0.25f;

        var roots = new SceneObject[LevelTable.Count];
        for (int level = 1; level <= LevelTable.Count; level++)
        {
            var root = world.Create(LevelRootName(level));
            root.SetActive(false);
            roots[level - 1] = root;
            if (level != chosen) continue;
            foreach (float built in LevelBuilder.Build(context, level, root, ground)) yield return 0.25f + 0.65f * built;
        }
        controller.levelB = roots;
        controller.building = roots[LevelTable.Count - 1].FindDescendant("building");

        HazardsBuilder.Build(context, hero.Hero);
        yield return 0.95f;

        // What the fight copies (the waves' enemies, asked for by the level; a puff for each enemy's death; the
        // power blast) is made now, a few copies a frame, so no copy is built while the fight runs.
        var stock = world.GetService<CopyStock>();
        if (LevelTable.IsLevel(chosen)) stock.Want(controller.enemyDeathParticles!, LevelWaves.EnemyTargets[chosen - 1]);
        var blast = hero.Hero.GetComponent<PowerAttack>()?.BlastTemplate;
        if (blast != null) stock.Want(blast, PowerBlastCopies);
        while (!stock.Prepare(CopyMillisecondsPerFrame)) yield return 0.95f;
        FightPreparation.Run(world);
        yield return 1f;
    }
}
