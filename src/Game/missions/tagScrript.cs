using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Pops the first level's tutorial tags (the children of "tutorial") up once per game record, then away.</summary>
public sealed class tagScrript : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var record = GameManager.Instance;
        if (!record.firsttimetag || !record.showtag || MissionRules.Level(World) != 1) return;
        var tutorial = World.Objects.Find("tutorial");
        if (tutorial != null)
        {
            var grow = TweenRequest.ScaleTo(1f, 1f, 1f).Over(1f).After(0.5f).With(Ease.Linear).Then(nameof(hidetags), Owner);
            for (int i = 0; i < tutorial.Children.Count; i++) World.Tweens.Start(tutorial.Children[i], grow);
        }
        record.firsttimetag = false;
    }

    /// <summary>Shrinks every tag away after 4 s.</summary>
    public void hidetags()
    {
        var tutorial = World.Objects.Find("tutorial");
        if (tutorial == null) return;
        var shrink = TweenRequest.ScaleTo(0f, 0f, 0f).Over(1f).After(4f).With(Ease.Linear);
        for (int i = 0; i < tutorial.Children.Count; i++) World.Tweens.Start(tutorial.Children[i], shrink);
    }

    /// <summary>Removes the button pulse from this object (a pulse already requested runs on).</summary>
    public void destEffect()
    {
        var pulse = GetComponent<ScaleBtnEffect>();
        if (pulse != null) Destroy(pulse);
    }
}
