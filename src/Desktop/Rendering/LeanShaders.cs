using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>
/// The lean opaque shader drawing one copy per call, in its four kinds: with or without the point
/// lights, with or without the sun's shadow map. Each surface is drawn with the cheapest kind that
/// shades it the same, because a software rasteriser pays for every light and every value passed on
/// each pixel.
/// </summary>
sealed class LeanShaders : IDisposable
{
    readonly SceneShader[] _kinds =
    [
        SceneShader.Lean(instanced: false, pointLights: false, shadows: false),
        SceneShader.Lean(instanced: false, pointLights: false, shadows: true),
        SceneShader.Lean(instanced: false, pointLights: true, shadows: false),
        SceneShader.Lean(instanced: false, pointLights: true, shadows: true),
    ];

    /// <summary>The kind with both point lights and shadows, which shades any surface.</summary>
    public SceneShader Complete => _kinds[3];

    /// <summary>The kind for surfaces a point light reaches or not, and that a shadow may fall on or not.</summary>
    public SceneShader Pick(bool pointLit, bool shadowed) => _kinds[(pointLit ? 2 : 0) + (shadowed ? 1 : 0)];

    /// <summary>Whether any point light of this frame reaches into the sphere at <paramref name="center"/>.</summary>
    public bool PointLightsReach(Vector3 center, float radius) => Complete.PointLightsReach(center, radius);

    /// <summary>Whether the sun's shadow map of this frame may darken anything in the sphere at <paramref name="center"/>.</summary>
    public bool ShadowMayFall(Vector3 center, float radius) => Complete.ShadowMayFall(center, radius);

    /// <summary>Sets the frame's light, fog, eye and shadow map on every kind.</summary>
    public void SetFrame(RenderSettings settings, Vector3 eye, IReadOnlyList<Light> lights, ShadowMap? shadows)
    {
        foreach (var kind in _kinds) kind.SetFrame(settings, eye, lights, shadows);
    }

    /// <summary>Frees the shaders.</summary>
    public void Dispose()
    {
        foreach (var kind in _kinds) kind.Dispose();
    }
}
