using System.Reflection;
using Client.Core;
using Xunit.Sdk;

namespace Client.Tests.Core;

/// <summary>
/// Gives the test's own flow its client context before the test body runs (keeping one the
/// constructor already made). An async helper the test awaits then works in that context: a context
/// made first inside the helper would stay behind in the helper's flow when it returns.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class OwnClientContextAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => _ = ClientContext.Current;
}
