namespace NinjaWaves.Game;

/// <summary>
/// The run-wide single instances (shared record, ad service, music keeper) live in static fields, as
/// the scripts expect. A new run — a new process, or each test — starts by clearing them all here.
/// </summary>
public static class GameRun
{
    /// <summary>Forgets every run-wide instance.</summary>
    public static void Reset()
    {
        GameManager.ResetRun();
        MobAdsNetwork.ResetRun();
        RewardedVideo.ResetRun();
        BgSoundController.ResetRun();
        ServerIconAD.ResetRun();
    }
}
