namespace NinjaWaves.Engine.Controls;

/// <summary>
/// The movement axes as the hero reads them: the on-screen stick's virtual axis, the keyboard
/// (A/D or Left/Right, W/S or Up/Down, each ±1) and the gamepad's left stick, summed and clamped to −1..1.
/// </summary>
public static class AxisInput
{
    /// <summary>Name of the left-right axis.</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>Name of the forward-back axis.</summary>
    public const string Vertical = "Vertical";
    /// <summary>Stick deflections up to this size read as 0, so a worn stick does not creep.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>The combined value of the named axis; names other than the two movement axes read only the virtual axis.</summary>
    public static float Get(World world, string name)
    {
        ArgumentNullException.ThrowIfNull(world);
        float value = world.TryGetService<VirtualAxes>()?.GetAxisRaw(name) ?? 0f;
        var input = world.Input;
        if (name == Horizontal)
            value += Keys(input, Key.D, Key.Right, Key.A, Key.Left) + DeadZone(input.Stick.X);
        else if (name == Vertical)
            value += Keys(input, Key.W, Key.Up, Key.S, Key.Down) + DeadZone(input.Stick.Y);
        return Math.Clamp(value, -1f, 1f);
    }

    static float Keys(InputState input, Key plus, Key plusAlt, Key minus, Key minusAlt)
    {
        float v = 0f;
        if (input.IsDown(plus) || input.IsDown(plusAlt)) v += 1f;
        if (input.IsDown(minus) || input.IsDown(minusAlt)) v -= 1f;
        return v;
    }

    // Rescaled past the dead zone so the value still rises smoothly from 0 and full deflection reads 1.
    static float DeadZone(float v)
    {
        float size = MathF.Abs(v);
        if (!(size > StickDeadZone)) return 0f;
        return MathF.CopySign((MathF.Min(size, 1f) - StickDeadZone) / (1f - StickDeadZone), v);
    }
}
