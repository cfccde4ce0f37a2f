// Without the game, the networking layer has one event bus, message table, log sink and stream
// capacity for the process, and these tests set them: they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
