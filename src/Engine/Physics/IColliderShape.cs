namespace NinjaWaves.Engine;

/// <summary>A physics shape that knows the collider it was made for (the filters and queries read it).</summary>
internal interface IColliderShape
{
    /// <summary>The collider this shape belongs to.</summary>
    Collider Collider { get; }
}
