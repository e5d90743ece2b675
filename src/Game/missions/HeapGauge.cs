using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Shows the road works' progress on the site's heaps: the cement heap grows with the shared cement size
/// and the sand heap shrinks with the sand size as the roller passes the strips.
/// </summary>
public sealed class HeapGauge : Component
{
    /// <summary>Which of the shared sizes the heap follows.</summary>
    public enum Source
    {
        /// <summary>The cement size, 0.8 growing to 3.</summary>
        Cement,
        /// <summary>The sand size, 1.5 shrinking to 0.</summary>
        Sand,
    }

    /// <summary>The size this heap follows.</summary>
    public Source material;
    /// <summary>The heap's scale for a shared size of 1.</summary>
    public float unit = 0.5f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var record = GameManager.Instance;
        float size = MathF.Max(0f, material == Source.Cement ? record.cementScale : record.sandScale) * unit;
        if (Transform.LocalScale.X != size) Transform.LocalScale = new Vector3(size);
    }
}
