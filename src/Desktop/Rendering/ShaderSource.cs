using System.Reflection;

namespace NinjaWaves.Desktop;

/// <summary>Reads the GLSL sources built into this assembly.</summary>
static class ShaderSource
{
    /// <summary>The text of the shader file <paramref name="name"/> (for example "scene.frag.glsl").</summary>
    public static string Read(string name)
    {
        var assembly = Assembly.GetExecutingAssembly();
        using var stream = assembly.GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"shader {name} is not built into {assembly.GetName().Name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
