// Test classes run in parallel, each with its own engine and folders; those that set or go through
// the networking layer's per-process tables run one at a time in their own collection.
[assembly: FailOnLoggedErrors]
