namespace NinjaWaves.Engine;

/// <summary>A method called by name on the animator's object when a state's normalized time passes <see cref="NormalizedTime"/>.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Method);
