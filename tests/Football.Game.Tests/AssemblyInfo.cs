// Game behaviours share process-wide state (the match state, the audio switches): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
