using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>Shows the line of text that belongs to the story page on screen, whenever the page changes.</summary>
public sealed class StoryCaption : Component
{
    /// <summary>The image that shows the pages.</summary>
    public UIImage? page;
    /// <summary>The label under the page.</summary>
    public TextLabel? caption;
    /// <summary>The pages, in story order.</summary>
    public Sprite[] pages = [];
    /// <summary>One line per page.</summary>
    public string[] lines = [];

    Sprite? _shown;
    bool _any;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var sprite = page?.Sprite;
        if (_any && sprite == _shown) return;
        _any = true;
        _shown = sprite;
        int index = sprite == null ? -1 : Array.IndexOf(pages, sprite);
        if (caption != null) caption.Text = index >= 0 && index < lines.Length ? lines[index] : "";
    }
}
