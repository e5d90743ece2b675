using System.Text.Json;
using System.Text.Json.Serialization;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// One app of the more-games list: the six keys of the server's record, then the icon once it has
/// been downloaded. Only the six keys are read from JSON; the run-time fields never are, so a server
/// cannot mark a record ready without an icon.
/// </summary>
public sealed class IconAd
{
    // Field names match the keys exactly (case-sensitive); keys that are not fields are ignored.
    static readonly JsonSerializerOptions Reading = new() { IncludeFields = true };

    /// <summary>Record number ("id"); not used.</summary>
    public int id;
    /// <summary>Store identifier of the advertised app ("bundle_id").</summary>
    public string? bundle_id = "";
    /// <summary>"image_url"; not used.</summary>
    public string? image_url = "";
    /// <summary>Only active records stay in the list ("active").</summary>
    public bool active;
    /// <summary>Address of the icon image ("image_link").</summary>
    public string? image_link = "";
    /// <summary>"hit_link"; not used.</summary>
    public string? hit_link = "";
    /// <summary>The downloaded icon, copied into a texture of its own.</summary>
    [JsonIgnore] public Texture2D? myTexture;
    /// <summary>True once <see cref="spriteRunTime"/> exists.</summary>
    [JsonIgnore] public bool ready;
    /// <summary>The icon as a sprite.</summary>
    [JsonIgnore] public Sprite? spriteRunTime;

    /// <summary>A new record filled from one JSON object; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static IconAd CreateIconFromJSON(string text) =>
        JsonSerializer.Deserialize<IconAd>(text, Reading) ?? throw new JsonException("the record is null");

    /// <summary>Opens the store's page of the advertised app.</summary>
    public void CallIcon() => ServerIconAD.serverAdInstance?.OpenStorePage(bundle_id);
}
