using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A fire's last moments as seen and heard: when its fire goes out ("Extinguish" is broadcast to it) the
/// glow dies and the crackle stops, while the flames and smoke already in the air fade on their own.
/// </summary>
public sealed class FireOut : Component
{
    /// <summary>The fire is put out.</summary>
    public void Extinguish()
    {
        GetComponent<AudioSource>()?.Stop();
        var glow = Owner.FindChild("glow");
        glow?.SetActive(false);
    }
}
