namespace NinjaWaves.Engine.Controls;

/// <summary>A named axis value that on-screen controls publish and movement code reads.</summary>
public sealed class VirtualAxis
{
    /// <summary>Makes an axis with a name; it reads 0 until updated.</summary>
    public VirtualAxis(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The name the axis is registered under.</summary>
    public string Name { get; }

    /// <summary>The last value set.</summary>
    public float Value { get; private set; }

    /// <summary>Sets the value. NaN would poison every reader, so it becomes 0.</summary>
    public void Update(float value) => Value = float.IsNaN(value) ? 0f : value;
}
