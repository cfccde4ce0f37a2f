// Engine state (the current engine, the log) is global per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: FailOnLoggedErrors]
