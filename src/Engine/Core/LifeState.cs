namespace NinjaWaves.Engine;

/// <summary>Where a component is in its lifecycle, and its slots in the world's update lists.</summary>
internal struct LifeState
{
    public bool Created;
    public bool Started;
    public bool StartQueued;
    public bool EnabledCalled;
    public bool Destroyed;
    public int UpdateSlot;
    public int FixedSlot;
    public int RunningSequences;
}
