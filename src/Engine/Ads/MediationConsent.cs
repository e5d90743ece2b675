namespace NinjaWaves.Engine.Ads;

/// <summary>
/// The consent settings of the stand-in's four mediation adapters, as the game last set them
/// (null: never set). Each adapter takes consent in its own form.
/// </summary>
public sealed class MediationConsent
{
    /// <summary>Number of mediation adapters.</summary>
    public const int AdapterCount = 4;

    /// <summary>First adapter: restrict data collection.</summary>
    public bool? RestrictDataCollection { get; private set; }
    /// <summary>Second adapter: the user has consented.</summary>
    public bool? HasUserConsent { get; private set; }
    /// <summary>Third adapter: GDPR consent given.</summary>
    public bool? GdprConsent { get; private set; }
    /// <summary>Fourth adapter: GDPR applies.</summary>
    public bool? GdprRequired { get; private set; }
    /// <summary>Fourth adapter: the consent string that goes with <see cref="GdprRequired"/>.</summary>
    public string? GdprConsentText { get; private set; }

    /// <summary>Sets the first adapter's restrict-data-collection flag.</summary>
    public void SetRestrictDataCollection(bool restrict) => RestrictDataCollection = restrict;
    /// <summary>Sets the second adapter's has-user-consent flag.</summary>
    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    /// <summary>Sets the third adapter's GDPR consent flag.</summary>
    public void SetGdprConsent(bool consent) => GdprConsent = consent;

    /// <summary>Sets the fourth adapter's GDPR-required flag and consent text.</summary>
    public void SetGdprRequired(bool required, string consentText)
    {
        ArgumentNullException.ThrowIfNull(consentText);
        GdprRequired = required;
        GdprConsentText = consentText;
    }
}
