using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A plucked string (koto, shamisen) by the Karplus–Strong method: a burst of noise circulates in a
/// delay one period long, and an averaging filter in the loop dulls it the way a real string loses
/// its brightness. A first-order all-pass supplies the fraction of a sample that keeps it in tune.
/// </summary>
internal sealed class PluckedString(int seed, float brightness, float ringSeconds) : IInstrument
{
    readonly GameRandom _random = new(seed);

    /// <inheritdoc />
    public float TailSeconds => 0.12f;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        double period = SynthMath.SampleRate / frequency;
        // The averaging filter adds half a sample of delay; the all-pass makes up the rest.
        int length = (int)Math.Floor(period - 0.5);
        double fraction = period - 0.5 - length;
        if (fraction < 0.2)
        {
            length--;
            fraction += 1.0;
        }
        float allPass = (float)((1.0 - fraction) / (1.0 + fraction));
        float[] line = Excite(length, velocity);
        float ringLoss = (float)Math.Pow(10.0, -3.0 / (ringSeconds * frequency));
        float mutedLoss = (float)Math.Pow(10.0, -3.0 / (0.08 * frequency));
        int fadeFrames = output.Length - gateFrames;

        float previous = 0f, allPassIn = 0f, allPassOut = 0f;
        int position = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float current = line[position];
            float loss = i < gateFrames ? ringLoss : mutedLoss;
            float averaged = loss * 0.5f * (current + previous);
            previous = current;
            allPassOut = allPass * (averaged - allPassOut) + allPassIn;
            allPassIn = averaged;
            line[position] = allPassOut;
            position = position + 1 == length ? 0 : position + 1;
            float fade = i < gateFrames || fadeFrames <= 0 ? 1f : 1f - (float)(i - gateFrames) / fadeFrames;
            output[i] = current * fade;
        }
    }

    // The string's starting shape: pulled aside at one point (a triangle, most of its energy in the
    // fundamental) roughened with noise for the twang; bright strings get more noise. No DC, so it settles on zero.
    float[] Excite(int length, float velocity)
    {
        var line = new float[Math.Max(2, length)];
        int pluckPoint = Math.Max(1, (int)(line.Length * 0.18f));
        float roughness = 0.15f + 0.5f * brightness * velocity;
        float mean = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            float shape = i < pluckPoint ? (float)i / pluckPoint : (float)(line.Length - i) / (line.Length - pluckPoint);
            line[i] = shape * (1f - roughness) + _random.Range(-1f, 1f) * roughness;
            mean += line[i];
        }
        mean /= line.Length;
        float peak = 1e-6f;
        for (int i = 0; i < line.Length; i++)
        {
            line[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(line[i]));
        }
        for (int i = 0; i < line.Length; i++)
            line[i] *= velocity / peak;
        return line;
    }
}
