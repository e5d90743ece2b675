namespace NinjaWaves.Engine.Platform;

/// <summary>Holds the game's application requests; the window layer reads them every frame.</summary>
public sealed class AppControl : IAppControl
{
    /// <summary>The <see cref="TargetFrameRate"/> value that means no cap.</summary>
    public const int Uncapped = -1;

    volatile bool _quitRequested;
    int _targetFrameRate = Uncapped;

    /// <inheritdoc />
    public event Action? Vibrated;

    /// <inheritdoc />
    public bool QuitRequested => _quitRequested;

    /// <inheritdoc />
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <inheritdoc />
    /// <exception cref="ArgumentOutOfRangeException">For 0 or anything below -1.</exception>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value != Uncapped && value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A frame rate is positive, or -1 for uncapped.");
            _targetFrameRate = value;
        }
    }

    /// <summary>Whether frames wait for the display's refresh; on by default, so an uncapped window does not spin.</summary>
    public bool VSync { get; set; } = true;

    /// <inheritdoc />
    public void Quit() => _quitRequested = true;

    /// <inheritdoc />
    public void Vibrate() => Vibrated?.Invoke();
}
