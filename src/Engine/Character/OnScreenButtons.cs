namespace NinjaWaves.Engine;

/// <summary>
/// The world's enabled on-screen buttons: reads their keys at the input stage of each frame, so a key
/// press is seen by every update of that frame, and finds a button by the action it feeds.
/// </summary>
public sealed class OnScreenButtons : IWorldService<OnScreenButtons>, IWorldSystem
{
    readonly List<OnScreenButton> _buttons = new();

    OnScreenButtons() { }

    /// <summary>Makes the registry of a world and hooks it into the input stage.</summary>
    public static OnScreenButtons Create(World world)
    {
        var buttons = new OnScreenButtons();
        world.AddSystem(WorldStage.Input, buttons);
        return buttons;
    }

    /// <summary>The first enabled button feeding <paramref name="action"/>, or null.</summary>
    public OnScreenButton? Find(string action)
    {
        for (int i = 0; i < _buttons.Count; i++)
            if (_buttons[i].ActionName == action) return _buttons[i];
        return null;
    }

    /// <summary>True while any enabled button of <paramref name="action"/> is held.</summary>
    public bool IsHeld(string action)
    {
        for (int i = 0; i < _buttons.Count; i++)
            if (_buttons[i].ActionName == action && _buttons[i].IsHeld) return true;
        return false;
    }

    /// <inheritdoc />
    public void Run(WorldStage stage)
    {
        // A handler may disable a button (and so shrink the list) while its keys are read.
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (i < _buttons.Count) _buttons[i].PollKeys();
    }

    internal void Add(OnScreenButton button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Remove(OnScreenButton button) => _buttons.Remove(button);
}
