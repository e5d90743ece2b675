using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Triangle mesh data the renderer uploads and draws.
///
/// Winding: a triangle's front is the side from which its corners appear counter-clockwise on
/// screen, through the camera of <see cref="Camera"/> (+x right, +y up, looking along +z; the
/// axes are left-handed). In raw numbers, for the corners (a, b, c) of a front face the outward
/// normal points along cross(c − a, b − a): the mirror of the right-hand rule, because the axes
/// are left-handed. Every generator below follows this, so back-face culling can keep the
/// usual counter-clockwise-is-front setting of the graphics API.
///
/// Texture coordinates: (0, 0) is the top-left of a texture and v grows downward, the same order
/// as the rows of <see cref="Texture2D.Pixels"/>.
///
/// After editing the arrays in place call <see cref="MarkChanged"/>; assigning an array does it.
/// </summary>
public sealed class Mesh
{
    Vector3[] _vertices;
    Vector3[] _normals;
    Vector2[] _uvs;
    Color[]? _colors;
    int[] _indices;
    BoundingBox _bounds;
    bool _boundsStale = true;

    /// <summary>An empty mesh.</summary>
    public Mesh(string name = "Mesh")
    {
        Name = name;
        _vertices = [];
        _normals = [];
        _uvs = [];
        _indices = [];
    }

    /// <summary>A mesh over the given arrays (normals and UVs must match the vertex count).</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colors = colors;
        Validate();
    }

    /// <summary>Name, for log lines and debugging.</summary>
    public string Name { get; set; }
    /// <summary>Bumped on every change, so the renderer knows to upload the mesh again.</summary>
    public int Version { get; private set; }
    /// <summary>Vertex positions in the mesh's local space.</summary>
    public Vector3[] Vertices { get => _vertices; set { _vertices = value; MarkChanged(); } }
    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get => _normals; set { _normals = value; MarkChanged(); } }
    /// <summary>Texture coordinates, one per vertex (top-left origin).</summary>
    public Vector2[] Uvs { get => _uvs; set { _uvs = value; MarkChanged(); } }
    /// <summary>Optional vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors { get => _colors; set { _colors = value; MarkChanged(); } }
    /// <summary>Triangle list, three indices per triangle (see the winding above).</summary>
    public int[] Indices { get => _indices; set { _indices = value; MarkChanged(); } }
    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>
    /// A cheaper stand-in of the same shape, or null. A renderer may draw it instead once the mesh is
    /// <see cref="CoarseFrom"/> or more from the eye. The stand-in may have a stand-in of its own for
    /// greater distances; the last of the line casts shadows, where fine detail is lost anyway.
    /// </summary>
    public Mesh? Coarse { get; set; }
    /// <summary>Distance from the eye, in world units, from which <see cref="Coarse"/> may stand in.</summary>
    public float CoarseFrom { get; set; } = 16f;

    /// <summary>The box around every vertex, in local space.</summary>
    public BoundingBox Bounds
    {
        get
        {
            if (_boundsStale) { _bounds = BoundingBox.Around(_vertices); _boundsStale = false; }
            return _bounds;
        }
    }

    /// <summary>Tells the renderer the arrays were edited in place.</summary>
    public void MarkChanged()
    {
        Version++;
        _boundsStale = true;
    }

    /// <summary>Throws when the arrays disagree in length or an index points outside the vertices.</summary>
    public void Validate()
    {
        int n = _vertices.Length;
        if (_normals.Length != n) throw new InvalidOperationException($"mesh {Name}: {_normals.Length} normals for {n} vertices");
        if (_uvs.Length != n) throw new InvalidOperationException($"mesh {Name}: {_uvs.Length} uvs for {n} vertices");
        if (_colors != null && _colors.Length != n) throw new InvalidOperationException($"mesh {Name}: {_colors.Length} colours for {n} vertices");
        if (_indices.Length % 3 != 0) throw new InvalidOperationException($"mesh {Name}: {_indices.Length} indices is not whole triangles");
        foreach (int i in _indices)
            if ((uint)i >= (uint)n) throw new InvalidOperationException($"mesh {Name}: index {i} outside {n} vertices");
    }

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted mean of its faces' outward normals.</summary>
    public void RecalculateNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (int t = 0; t + 2 < _indices.Length; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            var face = Vector3.Cross(_vertices[c] - _vertices[a], _vertices[b] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }
        Normals = normals;
    }

    /// <summary>A box of the given edge lengths, flat-shaded (four vertices per face).</summary>
    public static Mesh Box(Vector3 size) => FlatMeshes.Box(size);

    /// <summary>A plane on y = 0 facing +y, <paramref name="resX"/> × <paramref name="resZ"/> cells.</summary>
    public static Mesh Plane(float width, float depth, int resX = 1, int resZ = 1) => FlatMeshes.Plane(width, depth, resX, resZ);

    /// <summary>
    /// Hilly ground: heights[i, j] is the height of the vertex in column i (along x) and row j (along z),
    /// cells of <paramref name="cellSize"/>, centred on the origin in x and z, with smooth normals.
    /// </summary>
    public static Mesh HeightField(float[,] heights, float cellSize) => FlatMeshes.HeightField(heights, cellSize);

    /// <summary>A w × h rectangle in the xy plane facing −z (seen by a camera looking along +z), for billboards and sprites.</summary>
    public static Mesh Quad(float width, float height) => FlatMeshes.Quad(width, height);

    /// <summary>A sphere of latitude <paramref name="rings"/> and longitude <paramref name="slices"/>.</summary>
    public static Mesh Sphere(float radius, int rings = 12, int slices = 16) => RoundMeshes.Sphere(radius, rings, slices);

    /// <summary>An upright cylinder from y = −height/2 to +height/2, with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int slices = 16) => RoundMeshes.Cylinder(radius, height, slices);

    /// <summary>An upright cone with its base at y = −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int slices = 16) => RoundMeshes.Cone(radius, height, slices);

    /// <summary>An upright capsule whose total height (tip to tip) is <paramref name="height"/>, at least 2 × radius.</summary>
    public static Mesh Capsule(float radius, float height, int slices = 16) => RoundMeshes.Capsule(radius, height, slices);

    /// <summary>Bakes several meshes, each placed by its own matrix (and optionally tinted), into one mesh.</summary>
    public static Mesh Combine(string name, params ReadOnlySpan<MeshPart> parts) => MeshCombiner.Combine(name, parts);
}
