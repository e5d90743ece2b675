namespace NinjaWaves.Engine;

/// <summary>
/// The named actions of the hero's on-screen buttons and the keys and gamepad buttons that press them
/// when a button names no keys of its own.
/// </summary>
public static class ButtonActions
{
    /// <summary>Sword swing.</summary>
    public const string Attack = "attack";
    /// <summary>Shuriken volley.</summary>
    public const string Shuriken = "shuriken";
    /// <summary>Switch between sword and shurikens.</summary>
    public const string Switch = "switch";
    /// <summary>The power attack.</summary>
    public const string Power = "power";

    static readonly Key[] AttackKeys = [Key.J, Key.PadWest];
    static readonly Key[] ShurikenKeys = [Key.K, Key.PadNorth];
    static readonly Key[] SwitchKeys = [Key.L, Key.PadEast];
    static readonly Key[] PowerKeys = [Key.Space, Key.PadSouth];

    /// <summary>The keys of a known action; none for other names.</summary>
    public static Key[] DefaultKeys(string action) => action switch
    {
        Attack => AttackKeys,
        Shuriken => ShurikenKeys,
        Switch => SwitchKeys,
        Power => PowerKeys,
        _ => [],
    };
}
