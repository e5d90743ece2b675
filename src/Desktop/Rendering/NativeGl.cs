using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>The GL calls the drawing layer lacks: clearing only depth, and depth comparison for shadow maps.</summary>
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
}
