namespace NinjaWaves.Game.Content;

/// <summary>An effect fed from a mono send that returns a stereo frame per input sample (echo, room).</summary>
internal interface ISendEffect
{
    /// <summary>Processes one input sample and returns the effect's left and right output.</summary>
    (float Left, float Right) Process(float input);
}
