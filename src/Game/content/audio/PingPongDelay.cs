namespace NinjaWaves.Game.Content;

/// <summary>An echo that bounces between left and right, each repeat a little darker and quieter.</summary>
internal sealed class PingPongDelay : ISendEffect
{
    readonly DelayLine _left, _right;
    readonly float _feedback;
    ResonantFilter _tone = new(3500);

    /// <summary>Echoes every <paramref name="delayFrames"/> frames, each repeat at <paramref name="feedback"/> of the last.</summary>
    public PingPongDelay(int delayFrames, float feedback)
    {
        _left = new DelayLine(delayFrames);
        _right = new DelayLine(delayFrames);
        _feedback = Math.Clamp(feedback, 0f, 0.9f);
    }

    /// <inheritdoc />
    public (float Left, float Right) Process(float input)
    {
        float left = _left.Read();
        float right = _right.Read();
        _left.Write(_tone.Process(input + right * _feedback));
        _right.Write(left * _feedback);
        return (left, right);
    }
}
