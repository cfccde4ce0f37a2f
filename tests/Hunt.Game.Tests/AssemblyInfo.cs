// Test classes run in parallel, each with its own engine (and with it its own networking context),
// folders and ports.
[assembly: FailOnLoggedErrors]
