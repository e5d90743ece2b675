using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The rock drop-off: a rock arriving is frozen and taken out of play. <see cref="winGame"/>, called from the
/// scene, shows the level-complete box of the scene's level-win controller.
/// </summary>
public sealed class transformRock : Component, ITriggerHandler
{
    /// <summary>The scene's level-win controller, found before the first frame.</summary>
    public collisionDetector? winScript;

    /// <inheritdoc />
    protected override void OnStart() => winScript = World.Objects.FindComponent<collisionDetector>();

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var rock = other.Owner;
        World.Log.Info(rock.Tag + " = " + rock.Name);
        if (rock.Tag != "rock") return;
        World.Log.Info("aya");
        var body = other.AttachedRigidBody;
        if (body != null) body.IsKinematic = true;
        rock.SetActive(false);
    }

    /// <summary>Wins the level.</summary>
    public void winGame() => winScript?.showLevelCompleted();
}
