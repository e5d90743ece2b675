using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Debug builds only: F9 (or Shift+K) counts one more kill, so the win can be played before enemies exist.</summary>
public sealed class DebugKills : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = World.Input;
        bool shiftK = input.WasPressed(Key.K) && (input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift));
        if (input.WasPressed(Key.F9) || shiftK) GameManager.Instance.levelTargets++;
    }
}
