using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The bar over an enemy, drawn in the world: every frame its <see cref="fill"/> is scaled along x to the
/// health left of the health component on this object or its nearest parent that has one, and the bar
/// turns to face the main camera (see <see cref="EnemyHealthBar"/> for its parts). An empty bar is hidden.
/// </summary>
public sealed class enemyHealth : Component
{
    /// <summary>The part that shrinks toward its left edge as health is lost.</summary>
    public Transform? fill;

    readonly List<SpriteRenderer> _sprites = new();
    Health? _health;
    Transform? _camera;

    /// <summary>The share of health the bar shows, 0 to 1.</summary>
    public float FillAmount { get; private set; } = 1f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _health = GetComponentInParent<Health>();
        _camera = World.Objects.FindWithTag(Camera.MainCameraTag)?.Transform;
        Owner.GetComponentsInChildren(_sprites);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_health != null)
        {
            float share = _health.CurrentHealth / _health.MaxHealth;
            FillAmount = share > 0f ? MathF.Min(share, 1f) : 0f;
        }
        if (fill != null)
        {
            var scale = fill.LocalScale;
            fill.LocalScale = new Vector3(FillAmount, scale.Y, scale.Z);
        }
        for (int i = 0; i < _sprites.Count; i++) _sprites[i].Enabled = FillAmount > 0f;
        if (_camera == null) return;
        var forward = _camera.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-6f) Transform.Rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
    }
}
