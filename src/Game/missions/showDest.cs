using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Pops the destination marker "destPoint" up for a few seconds.</summary>
public sealed class showDest : Component
{
    /// <summary>Grows "destPoint" to full size (after 0.5 s, over 1 s), then <see cref="hidetags"/>.</summary>
    public void ShowDest()
    {
        var marker = World.Objects.Find("destPoint");
        if (marker == null) return;
        World.Tweens.Start(marker, TweenRequest.ScaleTo(1f, 1f, 1f).Over(1f).After(0.5f).With(Ease.Linear).Then(nameof(hidetags), Owner));
    }

    /// <summary>Shrinks "destPoint" away again after 4 s.</summary>
    public void hidetags()
    {
        var marker = World.Objects.Find("destPoint");
        if (marker == null) return;
        World.Tweens.Start(marker, TweenRequest.ScaleTo(0f, 0f, 0f).Over(1f).After(4f).With(Ease.Linear));
    }
}
