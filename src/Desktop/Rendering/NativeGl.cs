using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>The GL calls the drawing layer lacks: clearing only depth, 16-bit depth textures and depth comparison for shadow maps, flushing.</summary>
static partial class NativeGl
{
    const uint DepthBufferBit = 0x00000100;
    const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);

    /// <summary>Makes the bound 2D depth texture compare against a reference in the sampler (shadow lookups).</summary>
    public static void UseDepthComparison()
    {
        TexParameter(Texture2D, CompareMode, CompareRefToTexture);
        TexParameter(Texture2D, CompareFunc, LessOrEqual);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    /// <summary>Clears depth, so a later camera draws over what earlier ones drew.</summary>
    public static void ClearDepth() => Clear(DepthBufferBit);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <summary>
    /// Hands what was drawn so far to the driver now. A software driver then rasterises it on its worker
    /// threads while this thread goes on preparing the rest of the frame.
    /// </summary>
    public static void Flush() => GlFlush();

    const int DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;
    const int MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600;

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int count, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels);

    /// <summary>
    /// A square depth texture of 16-bit depths, half the memory of the usual 24 bits stored in 32: plenty
    /// for a shadow map, whose depth range is a few dozen metres. Left unbound.
    /// </summary>
    public static unsafe uint CreateDepthTexture16(int size)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexImage2D(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, 0);
        TexParameter(Texture2D, MinFilter, Nearest);
        TexParameter(Texture2D, MagFilter, Nearest);
        BindTexture(Texture2D, 0);
        return id;
    }
}
