using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>
/// A fresh run in a headless 1280×720 world in the mission frame, stepped at 50 frames a second; the player
/// acts only through input: pointer taps on UI elements and keys.
/// </summary>
sealed class MissionWorld
{
    public const float Dt = 0.02f;

    public MissionWorld(int seed = 1)
    {
        GameRun.Reset();
        World = new World(PlatformServices.Headless(seed));
        World.Input.ScreenSize = new Vector2(1280, 720);
        Frames = World.GetService<GameFrames>();
        Frames.Use(GameFrame.Missions);
    }

    public World World { get; }
    public GameFrames Frames { get; }
    public ISettingsStore Settings => World.Settings;
    public float Clock { get; private set; }
    public IEnumerable<string> Lines => ((MemoryLog)World.Log).Lines.Select(l => l.Message);
    public IEnumerable<string> Errors => ((MemoryLog)World.Log).Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Mission gameplay straight into <paramref name="mission"/> (unlocked and chosen), driving lesson already seen unless asked.</summary>
    public static MissionWorld InMission(int mission, bool lessonSeen = true, int vehicle = 1)
    {
        var game = new MissionWorld();
        game.Settings.SetInt(GameKeys.levelCondiotions, mission);
        game.Settings.SetInt(GameKeys.Level, mission);
        game.Settings.SetInt(GameKeys.busSelection, vehicle);
        game.Settings.SetInt(GameKeys.busConditions, vehicle);
        GameManager.Instance.startAnim = lessonSeen;
        game.World.Scenes.LoadNow(MissionScenes.Gameplay);
        game.Step();
        return game;
    }

    public trackGameObjects Track => World.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
    public collisionDetector Win => World.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
    public MissionDriver Driver => World.Objects.Find("Track")!.GetComponent<MissionDriver>()!;

    public void Step(int frames = 1, float dt = Dt)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(dt);
            Clock += dt;
        }
    }

    public void Run(float seconds, float dt = Dt) => Step(Math.Max(1, (int)MathF.Round(seconds / dt)), dt);

    /// <summary>Steps until <paramref name="done"/> holds; false after <paramref name="limit"/> seconds.</summary>
    public bool Wait(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit; t += Dt)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Presses and releases the pointer over a UI element.</summary>
    public void Tap(SceneObject element)
    {
        var p = element.Transform.Position;
        var pixel = Canvas.UIToScreen(new Vector2(p.X, p.Y), World.Input.ScreenSize);
        World.Input.SetPointer(pixel, true);
        Step();
        World.Input.SetPointer(pixel, false);
        Step();
    }

    public void Key(Key key, bool down) => World.Input.SetKey(key, down);

    public SceneObject Find(string name) => World.Objects.Find(name) ?? throw new InvalidOperationException($"no active {name}");
    public SceneObject? FindAny(string name) => World.Objects.FindIncludingInactive(name);
}
