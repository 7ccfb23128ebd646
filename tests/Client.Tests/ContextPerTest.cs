using System.Reflection;
using Client.Core;
using Xunit.Sdk;

[assembly: Client.Tests.ContextPerTest]

namespace Client.Tests;

/// <summary>
/// Gives every test one client context on its own top flow, before the test method runs, so that
/// the async helpers it awaits (a road started in <c>StartAsync</c>, a sandbox) share it with the
/// test instead of each making one that is lost when they return. A context the test's constructor
/// already made is kept; each test still begins with a context of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ContextPerTestAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => _ = ClientContext.Current;
}
