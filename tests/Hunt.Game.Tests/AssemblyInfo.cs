[assembly: CollectionBehavior(DisableTestParallelization = false)]
[assembly: FailOnLoggedErrors]
