using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>
/// A WAV file copied into native memory. Music streams decode straight from the buffer they were
/// opened on for as long as they play, so it must never move or be freed under them: native memory
/// is outside the garbage collector's reach, which a pinned managed array only is while the pin lasts.
/// </summary>
internal sealed unsafe class NativeWavBuffer : IDisposable
{
    /// <summary>Copies <paramref name="wav"/> into native memory.</summary>
    public NativeWavBuffer(ReadOnlySpan<byte> wav)
    {
        Length = wav.Length;
        Pointer = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(Pointer, wav.Length));
    }

    /// <summary>The first byte; null once disposed.</summary>
    public byte* Pointer { get; private set; }

    /// <summary>Size in bytes.</summary>
    public int Length { get; }

    /// <summary>Frees the memory; every stream opened on it must be unloaded first.</summary>
    public void Dispose()
    {
        if (Pointer == null)
            return;
        NativeMemory.Free(Pointer);
        Pointer = null;
    }
}
