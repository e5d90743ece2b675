namespace NinjaWaves.Engine;

/// <summary>How a camera maps the 3D world onto the screen.</summary>
public enum Projection
{
    /// <summary>Things shrink with distance, within a vertical field of view.</summary>
    Perspective,
    /// <summary>Parallel projection of a fixed half height; distance does not change size.</summary>
    Orthographic,
}
