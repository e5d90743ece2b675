using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Bakes placed meshes into one, so a prop made of many primitives costs one draw.</summary>
internal static class MeshCombiner
{
    public static Mesh Combine(string name, ReadOnlySpan<MeshPart> parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool anyColour = false;
        foreach (var p in parts)
        {
            ArgumentNullException.ThrowIfNull(p.Mesh, nameof(parts));
            vertexCount += p.Mesh.Vertices.Length;
            indexCount += p.Mesh.Indices.Length;
            anyColour |= p.Tint.HasValue || p.Mesh.Colors != null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colours = anyColour ? new Color[vertexCount] : null;
        var indices = new int[indexCount];
        int v = 0, k = 0;
        foreach (var p in parts)
        {
            var m = p.Mesh;
            // Normals go through the inverse transpose so scaled parts keep perpendicular normals.
            var normalMatrix = Matrix4x4.Invert(p.Transform, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            var tint = p.Tint ?? Color.White;
            for (int i = 0; i < m.Vertices.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(m.Vertices[i], p.Transform);
                var n = Vector3.TransformNormal(m.Normals[i], normalMatrix);
                normals[v + i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[v + i] = m.Uvs[i];
                if (colours != null) colours[v + i] = (m.Colors?[i] ?? Color.White) * tint;
            }
            // A mirroring matrix turns every triangle inside out; swap two corners to keep fronts outside.
            bool mirrored = p.Transform.GetDeterminant() < 0f;
            for (int i = 0; i + 2 < m.Indices.Length; i += 3)
            {
                indices[k++] = m.Indices[i] + v;
                indices[k++] = m.Indices[mirrored ? i + 2 : i + 1] + v;
                indices[k++] = m.Indices[mirrored ? i + 1 : i + 2] + v;
            }
            v += m.Vertices.Length;
        }
        return new Mesh(name, vertices, normals, uvs, indices, colours);
    }
}
