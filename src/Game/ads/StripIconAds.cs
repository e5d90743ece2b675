using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// One icon slot of the more-games panel. From its first activation it looks, then every
/// <see cref="ServerIconAD.waitTime"/> seconds, whether its record's icon is ready, then shows it and
/// makes the slot a button to the app's store page. A slot past the end of the list stays blank for
/// good; one whose icon failed stays blank and keeps looking.
/// </summary>
public sealed class StripIconAds : Component
{
    /// <summary>The index into <see cref="ServerIconAD.fetchedAds"/> this slot shows.</summary>
    public int indexOfAd;
    /// <summary>True once the slot shows its icon.</summary>
    public bool showingAd;
    /// <summary>The image that shows the icon; the slot's own image when not set.</summary>
    public UIImage? iconImage;

    UIButton? _button;

    /// <inheritdoc />
    protected override void OnStart()
    {
        iconImage ??= GetComponent<UIImage>();
        _button = GetComponent<UIButton>();
        if (iconImage != null) iconImage.Enabled = false;
        if (_button != null) _button.Enabled = false;
        StartSequence(WaitForAdsToBeFetched());
    }

    // Looks at once, then every waitTime seconds: a panel opened after the icons arrived shows them
    // straight away instead of a second of empty tiles.
    IEnumerator<Wait> WaitForAdsToBeFetched()
    {
        while (ServerIconAD.serverAdInstance is { } service)
        {
            if (service.adsFetched)
            {
                if ((uint)indexOfAd >= (uint)service.fetchedAds.Count) yield break;
                var ad = service.fetchedAds[indexOfAd];
                if (!ad.active) yield break;
                if (ad.ready)
                {
                    ShowAdIcon();
                    yield break;
                }
            }
            yield return Wait.For(service.waitTime);
        }
    }

    /// <summary>Shows the record's icon and binds the click; not ready yet, it goes back to waiting.</summary>
    public void ShowAdIcon()
    {
        if (Record() is not { ready: true } ad || iconImage == null || _button == null)
        {
            StartSequence(WaitForAdsToBeFetched());
            return;
        }
        iconImage.Sprite = ad.spriteRunTime;
        if (!showingAd) _button.OnClick.AddListener(this, nameof(onclick));
        showingAd = true;
        iconImage.Enabled = true;
        _button.Enabled = true;
        var attached = ServerIconAD.serverAdInstance!.attachedObjects;
        if (!attached.Contains(Owner)) attached.Add(Owner);
    }

    /// <summary>The slot's button: the advertised app's store page.</summary>
    public void onclick()
    {
        if (showingAd) Record()?.CallIcon();
    }

    IconAd? Record()
    {
        var ads = ServerIconAD.serverAdInstance?.fetchedAds;
        return ads != null && (uint)indexOfAd < (uint)ads.Count ? ads[indexOfAd] : null;
    }
}
