using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A piece of music being put together: parts are played onto a tempo grid into a stereo master,
/// with sends to a shared room and echo, then finished into one interleaved clip. A looping piece
/// wraps its ringing end into its start; a one-shot piece (a jingle) ends in silence.
/// </summary>
internal sealed class Arrangement
{
    readonly GameRandom _random;
    float[] _scratch = new float[SynthMath.SampleRate];

    /// <summary>An empty loop as long as <paramref name="grid"/>; <paramref name="seed"/> fixes the human looseness.</summary>
    public Arrangement(TempoGrid grid, int seed)
        : this(grid, seed, grid.TotalFrames, loops: true)
    {
    }

    Arrangement(TempoGrid grid, int seed, int frames, bool loops)
    {
        Grid = grid;
        Master = new MixBus(frames, 2, loops);
        RoomSend = new MixBus(frames, 1, loops);
        EchoSend = new MixBus(frames, 1, loops);
        _random = new GameRandom(seed);
    }

    /// <summary>An empty one-shot piece: the grid's length plus <paramref name="tailSeconds"/> for the last notes to ring out.</summary>
    public static Arrangement OneShot(TempoGrid grid, int seed, double tailSeconds) =>
        new(grid, seed, grid.TotalFrames + SynthMath.Frames(tailSeconds), loops: false);

    /// <summary>The grid the notes are placed on.</summary>
    public TempoGrid Grid { get; }

    /// <summary>The dry stereo mix.</summary>
    public MixBus Master { get; }

    /// <summary>What feeds the reverb.</summary>
    public MixBus RoomSend { get; }

    /// <summary>What feeds the echo.</summary>
    public MixBus EchoSend { get; }

    /// <summary>Plays <paramref name="notes"/> on <paramref name="instrument"/>, placed in the mix by <paramref name="mix"/>.</summary>
    public void Play(IInstrument instrument, IEnumerable<NoteEvent> notes, TrackMix mix)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        ArgumentNullException.ThrowIfNull(notes);
        int tailFrames = SynthMath.Frames(instrument.TailSeconds);
        foreach (NoteEvent note in notes)
        {
            double step = note.Step;
            if (mix.Swing != 0 && step == Math.Floor(step) && ((long)step & 1) == 1)
                step += mix.Swing;
            int start = Grid.FrameAt(step);
            int gate = Math.Max(1, (int)((Grid.FrameAt(note.Step + note.Length) - Grid.FrameAt(note.Step)) * mix.Legato));
            float velocity = note.Velocity;
            if (mix.LooseSeconds > 0)
            {
                start += SynthMath.Frames(_random.Range(-1f, 1f) * mix.LooseSeconds);
                velocity *= _random.Range(0.92f, 1.04f);
            }
            Span<float> sound = Scratch(gate + tailFrames);
            instrument.Render(sound, SynthMath.MidiToFrequency(note.Midi), velocity, gate);
            Master.Add(start, sound, mix.Gain, mix.Pan);
            if (mix.Reverb > 0)
                RoomSend.Add(start, sound, mix.Gain * mix.Reverb);
            if (mix.Echo > 0)
                EchoSend.Add(start, sound, mix.Gain * mix.Echo);
        }
    }

    /// <summary>Adds the room and the echo, then masters a loop to an average level of <paramref name="targetRmsDecibels"/>.</summary>
    public float[] FinishLoop(ISendEffect room, ISendEffect echo, float targetRmsDecibels)
    {
        AddEffects(room, echo);
        return Mastering.FinishLoop(Master, targetRmsDecibels);
    }

    /// <summary>Adds the room and the echo, then masters a one-shot piece to a peak of <paramref name="peakDecibels"/>.</summary>
    public float[] FinishOneShot(ISendEffect room, ISendEffect echo, float peakDecibels)
    {
        AddEffects(room, echo);
        return Mastering.FinishOneShot(Master.Samples, Master.Channels, peakDecibels);
    }

    void AddEffects(ISendEffect room, ISendEffect echo)
    {
        SendEffects.Render(echo, EchoSend, Master, 1f);
        SendEffects.Render(room, RoomSend, Master, 1f);
    }

    Span<float> Scratch(int frames)
    {
        if (_scratch.Length < frames)
            _scratch = new float[frames];
        Span<float> span = _scratch.AsSpan(0, frames);
        span.Clear();
        return span;
    }
}
