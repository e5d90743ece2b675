using System.Reflection;

namespace NinjaWaves.Desktop;

/// <summary>Reads the GLSL sources built into this assembly; a line <c>#include "file"</c> takes in that file's text.</summary>
static class ShaderSource
{
    const string Include = "#include \"";

    /// <summary>
    /// The text of the shader file <paramref name="name"/> with each of <paramref name="defines"/> defined (a line
    /// <c>#define</c> after its <c>#version</c>), its includes filled in.
    /// </summary>
    public static string Read(string name, params string[] defines)
    {
        var text = WithIncludes(name);
        if (defines.Length == 0) return text;
        int endOfVersion = text.IndexOf('\n') + 1;
        var lines = new System.Text.StringBuilder();
        foreach (var define in defines) lines.Append("#define ").Append(define).Append('\n');
        return text[..endOfVersion] + lines + text[endOfVersion..];
    }

    /// <summary>The text of the shader file <paramref name="name"/> (for example "scene.lean.frag.glsl"), its includes filled in.</summary>
    static string WithIncludes(string name)
    {
        var text = ReadFile(name);
        if (!text.Contains(Include)) return text;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith(Include) && line.EndsWith('"')) lines[i] = WithIncludes(line[Include.Length..^1]);
        }
        return string.Join('\n', lines);
    }

    static string ReadFile(string name)
    {
        var assembly = Assembly.GetExecutingAssembly();
        using var stream = assembly.GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"shader {name} is not built into {assembly.GetName().Name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
