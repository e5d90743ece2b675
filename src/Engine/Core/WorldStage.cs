namespace NinjaWaves.Engine;

/// <summary>Points of the frame where world systems (UI, physics, animation ...) run.</summary>
public enum WorldStage
{
    /// <summary>After the scene change: pointer events to the UI, keys, axes.</summary>
    Input,
    /// <summary>Once per fixed step, after the fixed-step callbacks: the physics step and its events.</summary>
    FixedStep,
    /// <summary>Once a frame after its fixed steps (also when none ran): interpolated bodies are placed between their last two steps.</summary>
    AfterFixedSteps,
    /// <summary>After tweens: animators, behaviours, the IK pass.</summary>
    Animation,
    /// <summary>Last, after end-of-frame destroys: bookkeeping before drawing.</summary>
    EndOfFrame,
}
