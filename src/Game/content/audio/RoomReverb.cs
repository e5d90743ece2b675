namespace NinjaWaves.Game.Content;

/// <summary>
/// A small hall: parallel damped comb filters into series all-pass filters per side, with
/// slightly different lengths left and right for width (the classic Schroeder layout).
/// </summary>
internal sealed class RoomReverb : ISendEffect
{
    static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    static readonly int[] AllPassLengths = [556, 441, 341];
    const int StereoSpread = 23;

    readonly DelayLine[] _leftCombs, _rightCombs, _leftAllPasses, _rightAllPasses;
    readonly float[] _leftDamp, _rightDamp;
    readonly float _feedback, _damping;

    /// <summary>A room whose tail grows with <paramref name="size"/> (0..1) and darkens with <paramref name="damping"/> (0..1).</summary>
    public RoomReverb(float size, float damping)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _damping = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _leftCombs = Array.ConvertAll(CombLengths, n => new DelayLine(n));
        _rightCombs = Array.ConvertAll(CombLengths, n => new DelayLine(n + StereoSpread));
        _leftAllPasses = Array.ConvertAll(AllPassLengths, n => new DelayLine(n));
        _rightAllPasses = Array.ConvertAll(AllPassLengths, n => new DelayLine(n + StereoSpread));
        _leftDamp = new float[CombLengths.Length];
        _rightDamp = new float[CombLengths.Length];
    }

    /// <inheritdoc />
    public (float Left, float Right) Process(float input)
    {
        float scaled = input * 0.05f;
        return (Side(scaled, _leftCombs, _leftDamp, _leftAllPasses), Side(scaled, _rightCombs, _rightDamp, _rightAllPasses));
    }

    float Side(float input, DelayLine[] combs, float[] damp, DelayLine[] allPasses)
    {
        float sum = 0f;
        for (int i = 0; i < combs.Length; i++)
        {
            float delayed = combs[i].Read();
            damp[i] = delayed * (1f - _damping) + damp[i] * _damping;
            combs[i].Write(input + damp[i] * _feedback);
            sum += delayed;
        }
        foreach (DelayLine allPass in allPasses)
        {
            float delayed = allPass.Read();
            allPass.Write(sum + delayed * 0.5f);
            sum = delayed - sum;
        }
        return sum;
    }
}
