using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The hero's shuriken volley: a press of the shuriken button starts a 0.8 s throw cycle (the button
/// ignores taps meanwhile); 0.3 s in, three shurikens leave the first three throw points at once.
/// </summary>
public sealed class throw_snowball : Component
{
    const int Volley = 3;
    const float WindUp = 0.3f;
    const float Recover = 0.5f;
    const int ShurikenButton = 1;

    /// <summary>Launch speed.</summary>
    public float forwardSpeed;
    /// <summary>Where each copy is first made.</summary>
    public SceneObject? throwpoint;
    /// <summary>Projectile templates.</summary>
    public SceneObject[] projctiles = [];
    /// <summary>Index of the template to use.</summary>
    public int projectileNumber;
    /// <summary>The last projectile created.</summary>
    public SceneObject? Projectile;
    /// <summary>The volley is to be thrown on the next frame.</summary>
    public bool shooting;
    /// <summary>A throw cycle is running.</summary>
    public bool shootStart;
    trackGameObjects? mainScript;
    /// <summary>The throw points; the first three are used, in order.</summary>
    public SceneObject[] throwPoints = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        shooting = false;
        shootStart = false;
    }

    /// <summary>Starts a throw cycle unless one is running (bound to the shuriken button).</summary>
    public void shootP()
    {
        if (!shootStart) StartSequence(Shoot());
    }

    /// <summary>The throw cycle: the button is blocked, the volley goes 0.3 s in, the button is free again 0.8 s in.</summary>
    public IEnumerator<Wait> Shoot()
    {
        shootStart = true;
        SetButtonTappable(false);
        yield return Wait.For(WindUp);
        shooting = true;
        yield return Wait.For(Recover);
        SetButtonTappable(true);
        shootStart = false;
    }

    /// <summary>Turns on the trail of the last projectile, if it has one (an animation event).</summary>
    public void enableTrial()
    {
        var trail = Projectile?.GetComponent<TrailRenderer>();
        if (trail != null) trail.Enabled = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!shooting) return;
        shooting = false;
        if (throwpoint == null || (uint)projectileNumber >= (uint)projctiles.Length) return;
        int count = Math.Min(Volley, throwPoints.Length);
        for (int k = 0; k < count; k++)
        {
            var point = throwPoints[k].Transform;
            Projectile = World.Instantiate(projctiles[projectileNumber], throwpoint.Transform.Position, Quaternion.Identity);
            var shuriken = Projectile.Transform;
            shuriken.Position = point.Position;
            shuriken.Rotation = point.Rotation;
            var body = Projectile.GetComponent<RigidBody>();
            if (body != null) body.Velocity = point.Forward * forwardSpeed;
            mainScript?.shuSound?.Play();
        }
    }

    void SetButtonTappable(bool tappable)
    {
        var buttons = mainScript?.attackBtns;
        if (buttons == null || buttons.Length <= ShurikenButton || buttons[ShurikenButton] == null) return;
        var image = buttons[ShurikenButton].GetComponent<UIImage>();
        if (image != null) image.RaycastTarget = tappable;
    }
}
