/*
 * Keeps a world's sequences in one list and steps them by index. Start runs a routine up to its
 * first yield through Advance, which stores the next wait on the sequence, and Run later resumes
 * those that are due. Finish only clears the routine, and Run drops such entries after its loop,
 * so indexes hold while routines start or stop others.
 */
namespace NinjaWaves.Engine;

/// <summary>Runs every timed sequence of a world; resumes those whose wait is over once per frame.</summary>
public sealed class SequenceRunner
{
    readonly World _world;
    readonly List<Sequence> _running = new();
    bool _hasFinished;

    internal SequenceRunner(World world) { _world = world; }

    /// <summary>Number of sequences still running.</summary>
    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.Life.Destroyed || owner.Owner == null || !owner.Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a sequence on inactive or destroyed {owner}");
        var seq = new Sequence(owner, routine);
        owner.Life.RunningSequences++;
        _running.Add(seq);
        Advance(seq);
        return seq;
    }

    internal void Stop(Sequence seq)
    {
        if (seq.Routine == null) return;
        Finish(seq);
    }

    internal void StopAll(Component owner)
    {
        if (owner.Life.RunningSequences == 0) return;
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner && _running[i].Routine != null) Finish(_running[i]);
    }

    /// <summary>Frame stage: resume every sequence whose wait is over.</summary>
    internal void Run()
    {
        var time = _world.Time;
        int frame = time.FrameCount;
        // Sequences started during this loop land past this count; Start has already run their
        // first step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var seq = _running[i];
            // A sequence that stepped in frame 10 is skipped until frame 11, even when its wait is
            // zero seconds.
            if (seq.Routine == null || seq.WaitFrame >= frame) continue;
            bool due = seq.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => time.ExactTime + Scheduler.Tolerance >= seq.WakeAt,
                _ => time.ExactRealTime + Scheduler.Tolerance >= seq.WakeAt,
            };
            if (due) Advance(seq);
        }
        if (_hasFinished)
        {
            _running.RemoveAll(static s => s.Routine == null);
            _hasFinished = false;
        }
    }

    void Advance(Sequence seq)
    {
        bool more;
        try { more = seq.Routine!.MoveNext(); }
        catch (Exception e)
        {
            _world.Log.Error($"sequence of {seq.Owner} failed: {e}");
            more = false;
        }
        // Without this return, Finish would lower the owner's counter twice for one sequence.
        if (seq.Routine == null) return;     // stopped from inside its own step
        if (!more) { Finish(seq); return; }
        var wait = seq.Routine.Current;
        var time = _world.Time;
        seq.Kind = wait.Kind;
        seq.WaitFrame = time.FrameCount;
        // Counted from the current clock: a 1.5 s game wait yielded at 10.0 is due at 11.5.
        seq.WakeAt = wait.Kind == WaitKind.RealSeconds ? time.ExactRealTime + wait.Seconds : time.ExactTime + wait.Seconds;
    }

    /// <summary>
    /// Callers check that Routine is not null first, which keeps RunningSequences exact for
    /// StopAll's early exit.
    /// </summary>
    void Finish(Sequence seq)
    {
        seq.Routine = null;
        seq.Owner.Life.RunningSequences--;
        _hasFinished = true;
    }
}
