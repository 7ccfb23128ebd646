// The client keeps its state in static managers, as the game does; test classes that touch them
// must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Each test runs in a client context of its own, which the helpers it awaits share.
[assembly: Client.Tests.Core.OwnClientContext]
