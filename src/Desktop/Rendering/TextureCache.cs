using NinjaWaves.Engine;
using Raylib_cs;
using EngineTexture = NinjaWaves.Engine.Texture2D;
using NativeTexture = Raylib_cs.Texture2D;

namespace NinjaWaves.Desktop;

/// <summary>
/// GPU copies of engine textures, keyed by the texture object: uploaded on first use, refreshed when the
/// version changes, unloaded when unused for a while or when the cache is disposed. Also holds a white
/// texture for untextured surfaces.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    const int EvictAfterFrames = 600;

    readonly Dictionary<EngineTexture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> _stale = new();
    // Mip levels are made here before each upload; it grows to the largest texture's and stays.
    byte[] _mipScratch = [];

    /// <summary>A 1×1 white texture: sampling it leaves colours unchanged.</summary>
    public NativeTexture White { get; }

    /// <summary>Makes the cache and its white texture (needs the window's GL context).</summary>
    public TextureCache()
    {
        var white = EngineTexture.Solid(1, 1, NinjaWaves.Engine.Color.White);
        White = Upload(white);
    }

    /// <summary>The GPU copy of <paramref name="texture"/>, current with its pixels; the white texture for null.</summary>
    public NativeTexture Get(EngineTexture? texture, int frame)
    {
        if (texture == null) return White;
        var sampling = (texture.FilterMode, texture.WrapMode);
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture { Native = Upload(texture), Version = texture.Version, Sampling = sampling, Opaque = AllOpaque(texture.Pixels) };
            _textures.Add(texture, gpu);
        }
        else if (gpu.Version != texture.Version || gpu.Sampling != sampling)
        {
            // Made again whole, mip levels and all; edits after the first upload are rare.
            Raylib.UnloadTexture(gpu.Native);
            gpu.Native = Upload(texture);
            gpu.Version = texture.Version;
            gpu.Sampling = sampling;
            gpu.Opaque = AllOpaque(texture.Pixels);
        }
        gpu.LastUsed = frame;
        return gpu.Native;
    }

    /// <summary>Whether every texel of <paramref name="texture"/> (as last uploaded by <see cref="Get"/>) is fully opaque; true for none.</summary>
    public bool IsOpaque(EngineTexture? texture) => texture == null || (_textures.TryGetValue(texture, out var gpu) && gpu.Opaque);

    static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Frees textures not used in the last while.</summary>
    public void Evict(int frame)
    {
        foreach (var (texture, gpu) in _textures)
            if (frame - gpu.LastUsed > EvictAfterFrames) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_textures[texture].Native);
            _textures.Remove(texture);
        }
        _stale.Clear();
    }

    /// <summary>Frees every GPU copy.</summary>
    public void Dispose()
    {
        foreach (var gpu in _textures.Values) Raylib.UnloadTexture(gpu.Native);
        _textures.Clear();
        Raylib.UnloadTexture(White);
    }

    NativeTexture Upload(EngineTexture texture)
    {
        // Smooth textures get mip levels, so tiled ground does not shimmer at a distance.
        bool smooth = texture.FilterMode == FilterMode.Bilinear;
        bool mipmapped = smooth && texture.Width > 1 && texture.Height > 1;
        var data = texture.Pixels;
        if (mipmapped)
        {
            int bytes = MipChain.TotalBytes(texture.Width, texture.Height);
            if (_mipScratch.Length < bytes) _mipScratch = new byte[bytes];
            MipChain.Build(texture.Pixels, texture.Width, texture.Height, _mipScratch);
            data = _mipScratch;
        }
        NativeTexture native;
        fixed (byte* pixels = data)
        {
            // The image only borrows the pixels for the upload, which copies them.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = mipmapped ? MipChain.LevelCount(texture.Width, texture.Height) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            native = Raylib.LoadTextureFromImage(image);
        }
        // Smooth textures blend four texels of the nearest mip level: a software rasteriser pays for
        // every texel fetched, and blending two levels as well would double that for little gain.
        Raylib.SetTextureFilter(native, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(native, texture.WrapMode == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return native;
    }
}
