namespace NinjaWaves.Engine.Controls;

/// <summary>
/// The world's registry of virtual axes, by name. The on-screen stick registers "Horizontal" and
/// "Vertical" while it is enabled; <see cref="AxisInput"/> reads them every frame.
/// </summary>
public sealed class VirtualAxes : IWorldService<VirtualAxes>
{
    readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);

    VirtualAxes() { }

    /// <summary>Makes the registry of a world.</summary>
    public static VirtualAxes Create(World world) => new();

    /// <summary>Makes an axis and registers it; an axis already under that name is replaced.</summary>
    public VirtualAxis Create(string name)
    {
        var axis = new VirtualAxis(name);
        _axes[name] = axis;
        return axis;
    }

    /// <summary>Registers an axis under its name, replacing any other axis of that name.</summary>
    public void Register(VirtualAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        _axes[axis.Name] = axis;
    }

    /// <summary>Removes the axis of that name; unknown names are ignored.</summary>
    public void Unregister(string name) => _axes.Remove(name);

    /// <summary>True while an axis of that name is registered.</summary>
    public bool Exists(string name) => _axes.ContainsKey(name);

    /// <summary>The registered axis of that name, or null.</summary>
    public VirtualAxis? Get(string name) => _axes.GetValueOrDefault(name);

    /// <summary>The registered axis of that name, made and registered first if there is none (controls that share an axis).</summary>
    public VirtualAxis GetOrCreate(string name) => Get(name) ?? Create(name);

    /// <summary>Sets the value of a registered axis; unknown names are ignored.</summary>
    public void SetValue(string name, float value)
    {
        if (_axes.TryGetValue(name, out var axis)) axis.Update(value);
    }

    /// <summary>The raw value of the axis of that name, 0 when none is registered.</summary>
    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out var axis) ? axis.Value : 0f;
}
