// Every test runs in a flow of its own (RunPerTestFramework): its client context, runtime and
// listeners are its own, so test classes run side by side.
[assembly: TestFramework("Client.Tests.RunPerTestFramework", "Client.Tests")]
