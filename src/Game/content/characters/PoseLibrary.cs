/*
 * Turns a pose kind and a clip time into a full body pose through a single switch. Looping kinds
 * are computed from the phase by CyclePoses, one-shot kinds are sampled from the clips in
 * ActionClips. The class holds no state, so a caller may ask for kinds and times in whatever order
 * it likes.
 */
namespace NinjaWaves.Game;

/// <summary>Samples any <see cref="PoseKind"/> at a clip time (0 to 1).</summary>
public static class PoseLibrary
{
    /// <summary>The pose of <paramref name="kind"/> at clip time <paramref name="t"/>.</summary>
    public static void Sample(PoseKind kind, float t, out Pose pose)
    {
        switch (kind)
        {
            case PoseKind.Walk: CyclePoses.Walk(t, out pose); break;
            case PoseKind.Run: CyclePoses.Run(t, out pose); break;
            case PoseKind.Guard: CyclePoses.Guard(t, out pose); break;
            case PoseKind.Draw: CyclePoses.Draw(t, out pose); break;
            case PoseKind.Shoot: CyclePoses.Shoot(t, out pose); break;
            case PoseKind.Crawl: CyclePoses.Crawl(t, out pose); break;
            case PoseKind.CrawlIdle: CyclePoses.CrawlIdle(t, out pose); break;
            case PoseKind.Swing1: ActionClips.Swing1.Sample(t, out pose); break;
            case PoseKind.Swing2: ActionClips.Swing2.Sample(t, out pose); break;
            case PoseKind.Swing3: ActionClips.Swing3.Sample(t, out pose); break;
            case PoseKind.Throw: ActionClips.Throw.Sample(t, out pose); break;
            case PoseKind.Power: ActionClips.Power.Sample(t, out pose); break;
            case PoseKind.Hit: ActionClips.Hit.Sample(t, out pose); break;
            case PoseKind.Death: ActionClips.Death.Sample(t, out pose); break;
            case PoseKind.Punch1: ActionClips.Punch1.Sample(t, out pose); break;
            case PoseKind.Punch2: ActionClips.Punch2.Sample(t, out pose); break;
            case PoseKind.Kick: ActionClips.Kick.Sample(t, out pose); break;
            // Idle has no case of its own and lands here with every value not listed above. A kind
            // added to PoseKind without a case compiles and simply plays the idle breathing.
            default: CyclePoses.Idle(t, out pose); break;
        }
    }
}
