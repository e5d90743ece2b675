namespace NinjaWaves.Engine.Platform.Web;

/// <summary>
/// HTTP GET of text and of images. Every call returns at once with a handle; the answer is filled
/// in later (on another thread for the real service) and the game reads it by polling
/// <see cref="WebRequest.IsDone"/> once a frame, so no game state is ever touched off the game thread.
/// A request always ends: with its result, or with a <see cref="WebFailure"/>; none throws.
/// </summary>
public interface IWebRequests
{
    /// <summary>Starts fetching <paramref name="url"/> as text.</summary>
    TextRequest GetText(string url);

    /// <summary>Starts fetching <paramref name="url"/> as an image.</summary>
    TextureRequest GetTexture(string url);
}
