namespace NinjaWaves.Engine.Platform.Web;

/// <summary>Why a web request gave no result.</summary>
public enum WebFailure
{
    /// <summary>No failure: the request succeeded, or it has not ended yet.</summary>
    None,
    /// <summary>The address is not an absolute http or https address; nothing was sent.</summary>
    BadAddress,
    /// <summary>The server could not be reached: no web access, name not found, connection refused.</summary>
    Unreachable,
    /// <summary>No complete answer within the time allowed.</summary>
    Timeout,
    /// <summary>The connection broke before the whole answer arrived.</summary>
    ConnectionLost,
    /// <summary>The answer was larger than allowed; the rest was not read.</summary>
    TooLarge,
    /// <summary>The server answered with a status outside 200–299.</summary>
    HttpStatus,
    /// <summary>The server said the answer is of a kind this request does not take (a web page for an image).</summary>
    WrongContentType,
    /// <summary>The answer could not be read as what was asked for (an image that does not decode).</summary>
    Unreadable,
    /// <summary>The game is quitting; the request was dropped.</summary>
    Cancelled,
}
