/*
 * Verifies that the static managers keep their state in a ClientContext belonging to the current
 * flow of execution, not in the process. Use switches the flow to a given context until it is
 * disposed, and Current finds the one in force. The tests follow a context through nested use,
 * awaited methods, tasks and threads, and check that reaching for one outside a flow fails.
 * OutsideTheFlow supplies the thread for that last case.
 */
using Client.Core;

namespace Client.Tests.Core;

public sealed class ClientContextTests
{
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
        // The second context must show starting values, such as 0, null, 30 and 1, and none of
        // what was just set under the first.
        using (ClientContext.Use(second))
        {
            Assert.Equal(0, GameDefines.NameLenghtMax);
            Assert.Null(Logger.Listener);
            Assert.True(StringBuilderManager.IsEmpty);
            Assert.Equal(30f, PoolManager.CleanPoolCheckTime);
            Assert.Equal(1, BundleSwitches.DisplayWorld());
            Assert.Empty(IniWorker.IniDictionary);
        }
        // Going back to the first context finds its values again, so leaving a Use scope does not
        // reset the context.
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
    public async Task A_context_first_used_inside_an_awaited_set_up_is_the_tests_own()
    {
        static async Task<ClientContext> SetUp()
        {
            // The yield makes the rest of SetUp run as a continuation. A plain AsyncLocal value
            // set there would not flow back to the caller, so the assertions after the await would
            // fail if the context were held that way.
            await Task.Yield();
            GameDefines.IsMeldraMaps = true;
            return ClientContext.Current;
        }

        var setUp = await SetUp();
        Assert.Same(setUp, ClientContext.Current);
        Assert.True(GameDefines.IsMeldraMaps);
    }

    [Fact]
    public async Task Work_begun_in_a_flow_of_its_own_runs_on_a_fresh_context_and_leaves_the_callers()
    {
        GameDefines.NameLenghtMin = 3;
        var mine = ClientContext.Current;
        var (other, min) = await Task.Run(() =>
        {
            // Task.Run carries the caller's flow along. Begin cuts the task loose from it, so the
            // minimum reads 0 inside instead of the caller's 3.
            Engine.Flow.Begin();
            return (ClientContext.Current, GameDefines.NameLenghtMin);
        });
        Assert.NotSame(mine, other);
        Assert.Equal(0, min);
        Assert.Same(mine, ClientContext.Current);
        Assert.Equal(3, GameDefines.NameLenghtMin);
    }

    // Runs on a thread that carries nothing of the test's flow, as a static initialiser, a class
    // fixture or a thread started with the flow suppressed would.
    static Exception? OutsideTheFlow(Action action)
    {
        Exception? failure = null;
        // Suppression must be in force when the thread starts, as that is when the execution
        // context is captured.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                // An exception that escaped a thread would end the process, so it is kept and
                // handed back. Join makes sure it has been stored before it is read.
                try { action(); }
                catch (Exception e) { failure = e; }
            });
            thread.Start();
            thread.Join();
        }
        return failure;
    }

    [Fact]
    public void In_a_test_run_reaching_the_context_outside_a_flow_fails_and_inside_one_does_not()
    {
        // The failures below depend on this switch, so it is checked first.
        Assert.True(FailFast.IsOn);
        var mine = ClientContext.Current;
        // Reading, starting and switching a context are tried separately, since one of them could
        // skip the check while the others make it.
        foreach (var reach in new Action[] { () => _ = ClientContext.Current, () => ClientContext.StartNew(), () => ClientContext.Use(mine) })
        {
            var failure = Assert.IsType<InvalidOperationException>(OutsideTheFlow(reach));
            Assert.Contains("outside a flow", failure.Message);
        }
        // A thread the test starts carries its flow and sees its context.
        ClientContext? seen = null;
        var carried = new Thread(() => seen = ClientContext.Current);
        carried.Start();
        carried.Join();
        Assert.Same(mine, seen);
    }
}
