// The networking layer's table, bus, log and stream capacity are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
