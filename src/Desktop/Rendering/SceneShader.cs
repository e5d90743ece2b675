using System.Numerics;
using NinjaWaves.Engine;
using Raylib_cs;
using EngineMaterial = NinjaWaves.Engine.Material;
using NativeMaterial = Raylib_cs.Material;

namespace NinjaWaves.Desktop;

/// <summary>
/// A lit scene shader and the native material that carries it: per-frame light and fog values,
/// per-draw material values. Skips uniform uploads whose value did not change since the last draw.
/// The lean kind (opaque surfaces, lit per corner) comes as one drawing a mesh once and one drawing
/// many copies in one call, each with the point lights or without them; the full kind (blended
/// surfaces) is lit per pixel.
/// </summary>
sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Point lights the shader takes at once.</summary>
    public const int MaxPointLights = 4;

    readonly Shader _shader;
    readonly int _viewPos, _sunDirection, _sunColor, _skyColor, _groundColor, _ambientColor, _fogColor, _fogDensity;
    readonly int _emission, _unlit, _textured, _specular, _uvTransform, _pointCount, _pointPositionRange, _pointColor;
    readonly int _shadowsOn, _lightViewProjectionLocation;
    bool _frameShadows;
    Matrix4x4 _lightViewProjection;
    int _lastShadows = -1;
    readonly Vector4[] _pointPositions = new Vector4[MaxPointLights];
    readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    Vector3 _lastEmission = new(-1f);
    Vector4 _lastUv = new(-1f);
    int _lastUnlit = -1, _lastTextured = -1;
    float _lastSpecular = -1f;

    /// <summary>The native material to draw meshes with; its texture and colour are set per draw.</summary>
    public NativeMaterial Material;

    /// <summary>
    /// The lean shader for opaque surfaces, drawing one copy or many (<paramref name="instanced"/>) per call,
    /// lit by the frame's point lights and shaded by the sun's shadow map, or (for surfaces out of their
    /// reach) cheaper without them.
    /// </summary>
    public static SceneShader Lean(bool instanced, bool pointLights = true, bool shadows = true)
    {
        string vertex = instanced ? "scene.lean.instanced.vert.glsl" : "scene.lean.vert.glsl";
        string[] defines = (pointLights, shadows) switch
        {
            (true, true) => ["POINT_LIGHTS", "SUN_SHADOWS"],
            (true, false) => ["POINT_LIGHTS"],
            (false, true) => ["SUN_SHADOWS"],
            _ => [],
        };
        return new(ShaderSource.Read(vertex, defines), ShaderSource.Read("scene.lean.frag.glsl", defines), instanced);
    }

    /// <summary>The shader lit entirely per pixel, for blended surfaces such as water and glass, whose few large faces need it.</summary>
    public static SceneShader Full() => new(ShaderSource.Read("scene.full.vert.glsl"), ShaderSource.Read("scene.full.frag.glsl"), instanced: false);

    /// <summary>Point lights of this frame (after <see cref="SetFrame"/>).</summary>
    public int PointCount { get; private set; }

    /// <summary>Whether any of this frame's point lights reaches into the sphere at <paramref name="center"/> of <paramref name="radius"/>.</summary>
    public bool PointLightsReach(Vector3 center, float radius)
    {
        for (int i = 0; i < PointCount; i++)
        {
            var light = _pointPositions[i];
            float reach = light.W + radius;
            if (Vector3.DistanceSquared(new Vector3(light.X, light.Y, light.Z), center) < reach * reach) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the sun's shadow map of this frame may darken anything in the sphere at <paramref name="center"/>
    /// of <paramref name="radius"/>: false without a map, or when the sphere lies wholly outside the map's square
    /// (where the shading takes no shadow at all).
    /// </summary>
    public bool ShadowMayFall(Vector3 center, float radius) => _frameShadows && ShadowSquare.MayTouch(_lightViewProjection, center, radius);

    /// <summary>Compiles the given sources; throws when the driver rejects them.</summary>
    SceneShader(string vertexSource, string fragmentSource, bool instanced)
    {
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("a scene shader did not compile on this OpenGL driver");
        // Instanced draws feed the per-copy model matrix through the model-matrix slot.
        if (instanced) _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _viewPos = Location("viewPos");
        _shader.Locs[(int)ShaderLocationIndex.VectorView] = _viewPos;
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _skyColor = Location("skyColor");
        _groundColor = Location("groundColor");
        _ambientColor = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _emission = Location("emission");
        _unlit = Location("unlit");
        _textured = Location("textured");
        _specular = Location("specular");
        _uvTransform = Location("uvTransform");
        _pointCount = Location("pointCount");
        _pointPositionRange = Location("pointPositionRange");
        _pointColor = Location("pointColor");
        _shadowsOn = Location("shadowsOn");
        _lightViewProjectionLocation = Location("lightViewProjection");
        // The shadow map rides in the material's second map slot, so the mesh draw binds it to texture unit 1.
        _shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("shadowMap");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _shader;
    }

    int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <summary>Sets the light, fog, eye position and shadow map (null for none) every draw of this frame shares.</summary>
    public void SetFrame(RenderSettings settings, Vector3 eye, IReadOnlyList<Light> lights, ShadowMap? shadows)
    {
        _frameShadows = shadows != null;
        _lastShadows = -1;
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows?.DepthTexture ?? default;
        if (shadows != null)
        {
            _lightViewProjection = shadows.LightViewProjection;
            Raylib.SetShaderValueMatrix(_shader, _lightViewProjectionLocation, Matrix4x4.Transpose(shadows.LightViewProjection));
        }
        var ambient = Rgb(settings.AmbientColor);
        var sky = Rgb(settings.SkyTopColor);
        // Hemisphere light: the ambient tinted by the sky from above, darker from the ground below.
        Set(_skyColor, ambient * 0.8f + sky * 0.25f);
        Set(_groundColor, ambient * 0.45f);
        Set(_ambientColor, ambient * 0.12f);
        Set(_viewPos, eye);
        Set(_fogColor, Rgb(settings.FogColor));
        Raylib.SetShaderValue(_shader, _fogDensity, settings.FogDensity, ShaderUniformDataType.Float);

        var sun = settings.Sun;
        Set(_sunDirection, sun != null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)));
        Set(_sunColor, sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero);

        int count = PointCount = PointLightPicker.Nearest(lights, eye, _pointPositions, _pointColors);
        Raylib.SetShaderValue(_shader, _pointCount, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(_shader, _pointPositionRange, _pointPositions.AsSpan(), ShaderUniformDataType.Vec4, MaxPointLights);
        Raylib.SetShaderValueV(_shader, _pointColor, _pointColors.AsSpan(), ShaderUniformDataType.Vec3, MaxPointLights);
    }

    /// <summary>Sets the material values of the next draw.</summary>
    public void SetMaterial(EngineMaterial material, Raylib_cs.Texture2D texture, bool receiveShadows)
    {
        int shadows = _frameShadows && receiveShadows ? 1 : 0;
        if (shadows != _lastShadows) { Raylib.SetShaderValue(_shader, _shadowsOn, shadows, ShaderUniformDataType.Int); _lastShadows = shadows; }
        var (r, g, b, a) = material.Color.ToBytes();
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(r, g, b, a);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

        var emission = material.EmissionEnabled ? Rgb(material.EmissionColor) : Vector3.Zero;
        if (emission != _lastEmission) { Set(_emission, emission); _lastEmission = emission; }
        int textured = material.MainTexture != null ? 1 : 0;
        if (textured != _lastTextured) { Raylib.SetShaderValue(_shader, _textured, textured, ShaderUniformDataType.Int); _lastTextured = textured; }
        int unlit = material.Unlit ? 1 : 0;
        if (unlit != _lastUnlit) { Raylib.SetShaderValue(_shader, _unlit, unlit, ShaderUniformDataType.Int); _lastUnlit = unlit; }
        float specular = 0.04f + material.Smoothness * 0.5f;
        if (specular != _lastSpecular) { Raylib.SetShaderValue(_shader, _specular, specular, ShaderUniformDataType.Float); _lastSpecular = specular; }
        var uv = new Vector4(material.MainTextureScale, material.MainTextureOffset.X, material.MainTextureOffset.Y);
        if (uv != _lastUv) { Raylib.SetShaderValue(_shader, _uvTransform, uv, ShaderUniformDataType.Vec4); _lastUv = uv; }
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(NinjaWaves.Engine.Color c) => new(c.R, c.G, c.B);

    /// <summary>Frees the shader and the material's map table (the textures belong to the texture cache).</summary>
    public void Dispose()
    {
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(_shader);
    }
}
