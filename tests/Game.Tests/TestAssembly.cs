// The game keeps its run-wide single instances in static fields (the shared record, the ad service,
// the music keeper), so game tests run one at a time and each starts with GameRun.Reset().
[assembly: CollectionBehavior(DisableTestParallelization = true)]
