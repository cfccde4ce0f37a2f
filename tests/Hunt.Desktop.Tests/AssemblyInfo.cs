// The in-process window tests and the games these tests start share the process's singletons
// (the data service, the room applications), so no two test classes run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: FailOnLoggedErrors]
