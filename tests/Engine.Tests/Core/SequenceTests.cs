/*
 * Tests sequences: iterators on a component that yield a Wait and resume when it is over.
 * StartSequence runs the body at once up to its first wait; Step then resumes it by game time,
 * real time or frame. Host writes a mark at each stage, and the tests read timing and early ends
 * from those marks. A sequence depends on its object being active and alive, but not on its
 * component being enabled.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class SequenceTests
{
    sealed class Host : Component
    {
        public readonly List<string> Marks = new();

        public IEnumerator<Wait> GameWait(float seconds)
        {
            Marks.Add("begin");
            yield return Wait.For(seconds);
            // The mark carries the game time of the resume, so a test can check when the wait
            // ended as well as that it did.
            Marks.Add($"game@{Time.Time:0.00}");
        }

        public IEnumerator<Wait> RealWait(float seconds)
        {
            yield return Wait.ForReal(seconds);
            Marks.Add($"real@{Time.RealTime:0.00}");
        }

        public IEnumerator<Wait> Frames()
        {
            for (int i = 0; i < 3; i++)
            {
                Marks.Add($"frame{Time.FrameCount}");
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> Loop()
        {
            yield return Wait.For(0.5f);
            Marks.Add("tick");
            // Starts a fresh sequence and then ends, so one is alive at a time although the loop
            // goes on for ever.
            StartSequence(Loop());
        }
    }

    static Host NewHost(out World world)
    {
        world = new World();
        return world.Create("host").AddComponent<Host>();
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait_then_resumes_after_game_seconds()
    {
        var host = NewHost(out var world);
        // Moves game time to 0.1 s first, to show that the wait counts from the start of the
        // sequence: it is due at 1.1 s, not at 1.0.
        world.Step(0.1f);
        host.StartSequence(host.GameWait(1f));
        Assert.Equal(new[] { "begin" }, host.Marks);
        // Eight steps reach 0.9 s, so only "begin" is there. Three more reach 1.2 s, and the mark
        // shows that the resume came on the frame at 1.1 s.
        world.Step(8, 0.1f);
        Assert.Single(host.Marks);
        world.Step(3, 0.1f);
        Assert.Equal("game@1.10", host.Marks[1]);
    }

    [Fact]
    public void Time_scale_zero_stops_game_waits_while_real_waits_go_on()
    {
        var host = NewHost(out var world);
        host.StartSequence(host.GameWait(0.5f));
        host.StartSequence(host.RealWait(0.5f));
        // Both sequences are already waiting when time stops. One real second then completes the
        // real wait at 0.5 s, while the game wait has made no progress.
        world.Time.TimeScale = 0f;
        world.Step(60, 1f / 60f);
        Assert.Contains("real@0.50", host.Marks);
        Assert.DoesNotContain(host.Marks, m => m.StartsWith("game@"));
        world.Time.TimeScale = 1f;
        // 31 frames of 1/60 s are about 0.517 s, one frame more than the wait needs, to allow for
        // rounding.
        world.Step(31, 1f / 60f);
        Assert.Contains(host.Marks, m => m.StartsWith("game@"));
    }

    [Fact]
    public void Next_frame_waits_resume_once_per_frame()
    {
        var host = NewHost(out var world);
        world.Step(0.01f);
        // The first mark is made at once, still in frame 1; the next two follow in frames 2 and 3.
        // The spare steps show that nothing comes after.
        host.StartSequence(host.Frames());
        world.Step(5, 0.01f);
        Assert.Equal(new[] { "frame1", "frame2", "frame3" }, host.Marks);
    }

    [Fact]
    public void Stop_one_stop_all_and_deactivation_end_sequences_but_disabling_does_not()
    {
        var host = NewHost(out var world);
        var a = host.StartSequence(host.GameWait(0.2f));
        host.StartSequence(host.GameWait(0.2f));
        host.StopSequence(a);
        Assert.True(a.Finished);
        world.Step(30, 0.02f);
        // Two equal waits were started and one was stopped, so exactly one may finish.
        Assert.Single(host.Marks, m => m.StartsWith("game@"));

        // Clears the earlier marks; an old "game@" line would spoil the next check.
        host.Marks.Clear();
        host.StartSequence(host.GameWait(0.2f));
        host.StartSequence(host.GameWait(0.2f));
        host.StopAllSequences();
        world.Step(30, 0.02f);
        Assert.DoesNotContain(host.Marks, m => m.StartsWith("game@"));

        host.Marks.Clear();
        host.StartSequence(host.GameWait(0.2f));
        // Disabling the component leaves the sequence running, unlike deactivating its object
        // below.
        host.Enabled = false;
        world.Step(30, 0.02f);
        Assert.Contains(host.Marks, m => m.StartsWith("game@"));

        host.Enabled = true;
        host.Marks.Clear();
        host.StartSequence(host.GameWait(0.2f));
        // Switched off and on again with no frame between. The sequence is still gone, so
        // reactivation does not bring it back.
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        world.Step(30, 0.02f);
        Assert.DoesNotContain(host.Marks, m => m.StartsWith("game@"));
    }

    [Fact]
    public void Sequences_end_with_their_component()
    {
        var host = NewHost(out var world);
        var seq = host.StartSequence(host.GameWait(0.2f));
        world.Destroy(host.Owner);
        // The first frame carries out the queued destroy, which marks the sequence finished long
        // before its 0.2 s wait is over.
        world.Step(0.01f);
        Assert.True(seq.Finished);
        world.Step(30, 0.02f);
        Assert.Equal(0, world.Sequences.Count);
    }

    [Fact]
    public void A_loop_that_restarts_itself_keeps_its_period()
    {
        var host = NewHost(out var world);
        host.StartSequence(host.Loop());
        // Ticks fall due at 0.5, 1.0 and so on to 3.0 s, which makes six, with one spare frame. If
        // each restart lost a frame, the period would be 0.52 s and the sixth tick would come at
        // 3.12 s, too late to be counted.
        world.Step(151, 0.02f);   // 3.02 s
        Assert.Equal(6, host.Marks.Count);
        Assert.Equal(1, world.Sequences.Count);
    }
}
