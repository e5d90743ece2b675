namespace NinjaWaves.Engine;

/// <summary>A running timed sequence: a resumable routine owned by one component.</summary>
public sealed class Sequence
{
    internal IEnumerator<Wait>? Routine;
    internal WaitKind Kind;
    internal double WakeAt;
    internal int WaitFrame;

    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>The component that started it.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool Finished => Routine == null;
}
