using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// What the mission components share: the level being played, how the player's vehicle is recognised
/// by its collision body ("Colliders", or "Colliders(Clone)" on a vehicle copied at run time), its root
/// object, and the level controller's screen fade.
/// </summary>
public static class MissionRules
{
    /// <summary>The collision body's name on a vehicle built in the scene.</summary>
    public const string BodyName = "Colliders";
    /// <summary>The collision body's name on a vehicle copied at run time.</summary>
    public const string CloneBodyName = "Colliders(Clone)";

    /// <summary>The value of "levelCondiotions" now.</summary>
    public static int Level(World world) => world.Settings.GetInt(trackGameObjects.currentLevel);

    /// <summary>The topmost ancestor of <paramref name="o"/> (itself when it has no parent).</summary>
    public static SceneObject Root(SceneObject o)
    {
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    /// <summary>The screen fade: both opacities set, then the controller's fade sequence started.</summary>
    public static void ScreenFade(trackGameObjects? track)
    {
        if (track == null) return;
        track.tranparancy = 0f;
        track.tranparancy1 = 1f;
        track.StartSequence(track.fadeOut());
    }

    /// <summary>Tweens the local y of the object named <paramref name="name"/> over 0.1 s, linear.</summary>
    public static void MoveLocalY(World world, string name, float y, float seconds = 0.1f)
    {
        var target = world.Objects.Find(name);
        if (target != null) world.Tweens.Start(target, TweenRequest.MoveLocal(y: y).Over(seconds).With(Ease.Linear));
    }
}
