namespace NinjaWaves.Desktop.Tests;

/// <summary>A table of window cases on a virtual X display; skipped, saying why, when the tools are missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets <see cref="FactAttribute.Skip"/> when Xvfb, xdotool or ImageMagick is not installed.</summary>
    public XvfbTheoryAttribute()
    {
        var missing = HostTools.MissingForWindowTests();
        if (missing != null) Skip = $"Window test skipped: {missing}.";
    }
}
