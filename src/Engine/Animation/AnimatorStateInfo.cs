namespace NinjaWaves.Engine;

/// <summary>A snapshot of a playing state: which one, and how far into its clip.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    /// <summary>The state's definition (null in a default snapshot).</summary>
    public AnimatorState? State { get; }
    /// <summary>Plays of the clip so far: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>The state's name ("" in a default snapshot).</summary>
    public string Name => State?.Name ?? "";
    /// <summary>Clip length in seconds.</summary>
    public float Length => State?.Length ?? 0f;
    /// <summary>Whether the clip repeats.</summary>
    public bool Loop => State?.Loop ?? false;
    /// <summary>Completed plays of the clip.</summary>
    public int LoopCount => (int)MathF.Floor(NormalizedTime);
    /// <summary>Position within the clip, 0 to 1: wraps when looping, holds at 1 otherwise. Sample poses with this.</summary>
    public float ClipTime => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0f, 1f);

    /// <summary>True if this is the state of that name.</summary>
    public bool IsName(string name) => State != null && State.Name == name;
}
