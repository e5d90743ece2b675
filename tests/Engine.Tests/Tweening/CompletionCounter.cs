namespace NinjaWaves.Engine.Tests.Tweening;

/// <summary>Counts calls of its completion method and remembers the frame of the last one.</summary>
sealed class CompletionCounter : Component
{
    public int Calls;
    public int Frame;

    public void Done()
    {
        Calls++;
        Frame = World.Time.FrameCount;
    }
}
