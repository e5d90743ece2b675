namespace NinjaWaves.Desktop.Tests;

/// <summary>A test that opens real windows on its own virtual X display; skipped, saying why, when the tools are missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    /// <summary>Sets <see cref="FactAttribute.Skip"/> when Xvfb, xdotool or ImageMagick is not installed.</summary>
    public XvfbFactAttribute()
    {
        var missing = HostTools.MissingForWindowTests();
        if (missing != null) Skip = $"Window test skipped: {missing}.";
    }
}
