namespace NinjaWaves.Engine;

/// <summary>Which of the 32 physics layers collide with which; symmetric, all pairs collide at first.</summary>
internal sealed class LayerMatrix
{
    readonly uint[] _masks = new uint[32];

    public LayerMatrix() { Array.Fill(_masks, uint.MaxValue); }

    /// <summary>True if objects on layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool Collide(int a, int b) => (_masks[a] & (1u << b)) != 0;

    /// <summary>Sets whether two layers collide; returns true if that changed anything.</summary>
    public bool Set(int a, int b, bool collide)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (Collide(a, b) == collide) return false;
        if (collide) { _masks[a] |= 1u << b; _masks[b] |= 1u << a; }
        else { _masks[a] &= ~(1u << b); _masks[b] &= ~(1u << a); }
        return true;
    }

    /// <summary>Throws for a layer outside 0 to 31.</summary>
    public static void Check(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(name, layer, "layers are 0 to 31");
    }
}
