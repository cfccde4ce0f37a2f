// The window tests share one display and run one at a time in their collection, and the tests that
// drive an engine in this process run alone; the other classes start the game as processes of
// their own, each with its own data folder and ports, and run beside them.
[assembly: FailOnLoggedErrors]
