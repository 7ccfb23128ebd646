// Every test runs in a flow of its own (RunPerTestFramework): its client context, runtime and
// listeners are its own, so test classes run side by side. The project's Client.FailFast switch
// makes the client refuse what escapes a test's flow and components left without their references.
[assembly: TestFramework("Client.Tests.RunPerTestFramework", "Client.Tests")]
