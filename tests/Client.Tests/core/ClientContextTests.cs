using Client.Core;

namespace Client.Tests.Core;

public sealed class ClientContextTests
{
    // Runs the work on a flow that starts without a context, as a test method's own flow does.
    static Task<T> OnAFlowWithoutContext<T>(Func<Task<T>> work)
    {
        using (ExecutionContext.SuppressFlow())
            return Task.Run(work);
    }

    [Fact]
    public void Each_run_keeps_the_managers_state_apart()
    {
        var first = new ClientContext();
        var second = new ClientContext();
        Action<string> listener = _ => { };
        using (ClientContext.Use(first))
        {
            GameDefines.NameLenghtMax = 10;
            Logger.Listener = listener;
            StringBuilderManager.Append("first");
            PoolManager.CleanPoolCheckTime = 5f;
            BundleSwitches.DisplayWorld = () => 7;
            IniWorker.PopulateIni("Game", "Fps", "60");
        }
        using (ClientContext.Use(second))
        {
            Assert.Equal(0, GameDefines.NameLenghtMax);
            Assert.Null(Logger.Listener);
            Assert.True(StringBuilderManager.IsEmpty);
            Assert.Equal(30f, PoolManager.CleanPoolCheckTime);
            Assert.Equal(1, BundleSwitches.DisplayWorld());
            Assert.Empty(IniWorker.IniDictionary);
        }
        using (ClientContext.Use(first))
        {
            Assert.Equal(10, GameDefines.NameLenghtMax);
            Assert.Same(listener, Logger.Listener);
            Assert.Equal("first", StringBuilderManager.ToString());
            Assert.Equal(5f, PoolManager.CleanPoolCheckTime);
            Assert.Equal(7, BundleSwitches.DisplayWorld());
            Assert.Equal("60", IniWorker.IniReadValue("Game", "Fps", ""));
        }
    }

    [Fact]
    public async Task A_set_up_that_resets_inside_an_awaited_method_and_its_caller_work_on_one_run()
    {
        static async Task<ClientContext> SetUp()
        {
            ClientState.ResetAll();
            GameDefines.IsMeldraMaps = true;
            await Task.Yield();
            return ClientContext.Current;
        }

        var (setUp, caller, seen) = await OnAFlowWithoutContext(async () =>
        {
            var context = await SetUp();
            var result = (context, ClientContext.Current, GameDefines.IsMeldraMaps);
            // The clean-up's reset ends the sharing.
            ClientState.ResetAll();
            return result;
        });
        Assert.Same(setUp, caller);
        Assert.True(seen);
    }

    [Fact]
    public async Task A_reset_from_a_flow_with_a_context_keeps_it_and_ends_the_sharing()
    {
        var (kept, sharedMeanwhile, stillOwn) = await OnAFlowWithoutContext(async () =>
        {
            ClientState.ResetAll();
            var own = ClientContext.Current;
            var other = await OnAFlowWithoutContext(() => Task.FromResult(ClientContext.Current));
            GameDefines.NameLenghtMin = 3;
            ClientState.ResetAll();
            return (own, other, ClientContext.Current == own && GameDefines.NameLenghtMin == 3);
        });
        var later = await OnAFlowWithoutContext(() => Task.FromResult(ClientContext.Current));
        Assert.Same(kept, sharedMeanwhile);
        Assert.True(stillOwn);
        Assert.NotSame(kept, later);
    }
}
