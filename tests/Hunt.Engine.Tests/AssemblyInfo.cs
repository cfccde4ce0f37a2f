// Test classes run in parallel, each with its own engine and folders.
[assembly: FailOnLoggedErrors]
