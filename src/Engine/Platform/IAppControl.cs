namespace NinjaWaves.Engine.Platform;

/// <summary>Requests the game makes of the application: quit, vibrate, orientation and frame pacing.</summary>
public interface IAppControl
{
    /// <summary>Asks the application to close at the end of the frame.</summary>
    void Quit();

    /// <summary>Whether <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }

    /// <summary>A short vibration; raises <see cref="Vibrated"/>.</summary>
    void Vibrate();

    /// <summary>The orientation asked for; recorded only.</summary>
    ScreenOrientation Orientation { get; set; }

    /// <summary>Frames per second to aim for; -1 for uncapped.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Whether frames wait for the display's refresh.</summary>
    bool VSync { get; set; }

    /// <summary>Raised on every <see cref="Vibrate"/>; the desktop turns it into a camera shake.</summary>
    event Action? Vibrated;
}
