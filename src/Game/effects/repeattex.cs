using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Scrolls its object's main texture along v at a steady speed.</summary>
public sealed class repeattex : Component
{
    /// <summary>Texture offset units per second.</summary>
    public float scrollSpeed;
    /// <summary>The current offset.</summary>
    public float offset;
    /// <summary>The renderer on this object, found before the first frame.</summary>
    public MeshRenderer? rend;

    /// <inheritdoc />
    protected override void OnStart() => rend = GetComponent<MeshRenderer>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // From game time since start, so the scroll pauses with the game and never drifts.
        offset = Time.Time * scrollSpeed;
        rend!.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, -offset));
    }
}
