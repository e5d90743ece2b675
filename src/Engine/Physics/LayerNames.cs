namespace NinjaWaves.Engine;

/// <summary>
/// Names of the 32 physics layers, for scripts that look a layer up by name. Layer 0 is "Default", 1
/// "TransparentFX", 2 "Ignore Raycast" (the layer ray casts skip), 4 "Water" and 5 "UI"; the game names
/// the rest it uses. An unknown name reads −1, a layer with no name reads "".
/// </summary>
public sealed class LayerNames : IWorldService<LayerNames>
{
    readonly string[] _names = new string[32];

    LayerNames()
    {
        Array.Fill(_names, "");
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[PhysicsWorld.IgnoreRaycastLayer] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Makes the world's layer names.</summary>
    public static LayerNames Create(World world) => new();

    /// <summary>Gives <paramref name="layer"/> the name <paramref name="name"/>; a name held by another layer moves here.</summary>
    public void Name(int layer, string name)
    {
        LayerMatrix.Check(layer, nameof(layer));
        ArgumentException.ThrowIfNullOrEmpty(name);
        int held = NameToLayer(name);
        if (held >= 0) _names[held] = "";
        _names[layer] = name;
    }

    /// <summary>The layer named <paramref name="name"/> (case-sensitive), or −1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < _names.Length; i++)
            if (_names[i].Length > 0 && string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of <paramref name="layer"/>, or "" when it has none.</summary>
    public string LayerToName(int layer)
    {
        LayerMatrix.Check(layer, nameof(layer));
        return _names[layer];
    }
}
