namespace NinjaWaves.Desktop;

/// <summary>
/// What the mesh passes sent to the driver in the last frame: draw calls and triangles, for the scene
/// and for the shadow map. A software driver's frame time follows the triangle count closely, so the
/// benchmark reports these next to its frame rate.
/// </summary>
public sealed class DrawStats
{
    /// <summary>Draw calls of the scene pass.</summary>
    public int SceneCalls { get; private set; }
    /// <summary>Triangles of the scene pass, copies counted.</summary>
    public long SceneTriangles { get; private set; }
    /// <summary>Draw calls of the shadow pass.</summary>
    public int ShadowCalls { get; private set; }
    /// <summary>Triangles of the shadow pass, copies counted.</summary>
    public long ShadowTriangles { get; private set; }

    internal void BeginFrame()
    {
        SceneCalls = ShadowCalls = 0;
        SceneTriangles = ShadowTriangles = 0;
    }

    internal void Scene(int triangles, int copies = 1)
    {
        SceneCalls++;
        SceneTriangles += (long)triangles * copies;
    }

    internal void Shadow(int triangles, int copies = 1)
    {
        ShadowCalls++;
        ShadowTriangles += (long)triangles * copies;
    }
}
