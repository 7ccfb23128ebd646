// The client keeps its state in static managers, as the game does; test classes that touch them
// must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestFramework("Client.Tests.RunPerTestFramework", "Client.Tests")]
