namespace NinjaWaves.Game.Content;

/// <summary>A fixed-length circular delay: each write pushes a sample in, each read sees the one written that many samples ago.</summary>
internal sealed class DelayLine(int length)
{
    readonly float[] _buffer = new float[Math.Max(1, length)];
    int _position;

    /// <summary>The oldest sample, which the next write replaces.</summary>
    public float Read() => _buffer[_position];

    /// <summary>Stores a sample and moves on by one.</summary>
    public void Write(float sample)
    {
        _buffer[_position] = sample;
        if (++_position == _buffer.Length)
            _position = 0;
    }
}
