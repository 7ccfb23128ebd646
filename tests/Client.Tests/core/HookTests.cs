/*
 * Tests how start-up checks that the installed features fit together. Hooks lists the hook
 * properties, and ClientStartup.Install runs the features, then either succeeds or throws a
 * StartupException whose Problems hold one sentence per clash or gap. The failure tests take the
 * real feature list, drop a feature or append a made-up one, and compare those sentences. The
 * remaining tests look at hooks before start-up, at what is recorded after it, and at a second
 * ClientContext, which has its own installed state.
 */
using System.Reflection;
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Units;
using Client.World;

namespace Client.Tests.Core;

/// <summary>
/// Every class-wide delegate of the foundation or of a feature that a setter outside its type may fill
/// is a hook; start-up sets every one not marked optional, or fails naming the area that needs it. A
/// new hook is covered as soon as it exists.
/// </summary>
public sealed class HookTests
{
    static string[] Names(IEnumerable<System.Reflection.PropertyInfo> hooks) => [.. hooks.Select(Hooks.Name)];

    /// <summary>
    /// Assert.Throws hands back the exception it caught, so callers can go on to examine its
    /// Problems and Message.
    /// </summary>
    static StartupException FailedStart(IEnumerable<Feature> features) =>
        Assert.Throws<StartupException>(() => ClientStartup.Install(features));

    [Fact]
    public void The_reader_finds_the_hooks_of_the_foundation_and_of_the_features()
    {
        var required = Names(Hooks.Required);
        // The foundation's, and one of each way a lower feature asks: the world's objects, the units' combat questions, the bag's rules.
        Assert.Contains("UIManager.IsDraggingSlot", required);
        Assert.Contains("Logger.Report", required);
        Assert.Contains("WorldHooks.OwnPlayer", required);
        Assert.Contains("CombatHooks.SkillBindState", required);
        Assert.Contains("LootManager.CanAddItem", required);
        // The clock hook is found by the reader but kept out of the required list, which is what
        // being marked optional means for start-up.
        Assert.Contains("OutPacket.Clock", Names(Hooks.All));
        Assert.DoesNotContain("OutPacket.Clock", required);
    }

    [Fact]
    public void Optional_hooks_say_why()
    {
        // The hook's name travels with its attribute so that a failing reason check below can say
        // which hook is at fault.
        var optional = Hooks.All.Select(p => (Name: Hooks.Name(p), Attribute: p.GetCustomAttribute<OptionalHookAttribute>()))
            .Where(h => h.Attribute is not null).ToList();
        Assert.Contains(optional, h => h.Name == "OutPacket.Clock");
        Assert.All(optional, h => Assert.False(string.IsNullOrWhiteSpace(h.Attribute!.Reason), h.Name));
    }

    /// <summary>
    /// Each row holds the feature to leave out and one problem that must follow. The area named
    /// first in the sentence is the one in need, not the one left out: without "social.chat" it is
    /// "world" that complains. Changing the wording of a start-up problem means changing these rows
    /// too.
    /// </summary>
    public static TheoryData<string, string> LeftOut => new()
    {
        { "social.chat", "world needs WorldHooks.AddEventMessage, which no installed feature sets" },
        { "items", "world needs LootManager.CanAddItem, which no installed feature sets" },
        { "core", "core needs Logger.Report, which no installed feature sets" },
        { "combat.skills", "units needs CombatHooks.SkillBindState, which no installed feature sets" },
        { "combat.skills", "hud needs the route of BUFF_LIST (50), which no installed feature provides" },
        // A hook whose declaration gives it a stand-in answer still counts as unset.
        { "combat.answers", "combat needs AttackManager.AutoAttackRange, which no installed feature sets" },
    };

    [Theory]
    [MemberData(nameof(LeftOut))]
    public void Start_up_without_a_feature_fails_naming_what_it_would_have_provided(string feature, string problem)
    {
        // A name that matches no feature would make the filter below drop nothing, so a renamed
        // feature is caught here with a clearer failure.
        Assert.Contains(ClientStartup.Features, f => f.Name == feature);
        var failure = FailedStart(ClientStartup.Features.Where(f => f.Name != feature));
        // Contains is used because one missing feature can cause several problems: leaving out
        // "combat.skills" breaks both a hook of "units" and a packet route of "hud".
        Assert.Contains(problem, failure.Problems);
        Assert.Contains(problem, failure.Message);
    }

    [Fact]
    public void A_required_hook_called_before_start_up_names_itself()
    {
        var failure = Assert.Throws<HookNotSetException>(() => WorldHooks.OwnPlayer());
        Assert.StartsWith("WorldHooks.OwnPlayer was called before start-up set it", failure.Message);
        TestClient.Start();
        // After start-up the same call no longer throws. It answers null, so callers have to allow
        // for there being no own player yet.
        Assert.Null(WorldHooks.OwnPlayer());
    }

    [Fact]
    public void A_feature_that_empties_a_hook_another_set_fails_start_up()
    {
        // The extra feature comes last, after the hook has been filled. Setting it to null counts
        // as unset, so the check has to look at the final value and not only at whether somebody
        // once set it.
        var failure = FailedStart([.. ClientStartup.Features, new Feature("broken", static () => WorldHooks.OwnPlayer = null!)]);
        Assert.Contains("world needs WorldHooks.OwnPlayer, which no installed feature sets", failure.Problems);
    }

    [Fact]
    public void Two_features_claiming_one_hook_or_one_packet_route_fail_start_up()
    {
        // The made-up feature stands behind the real ones, so "rogue" is reported as the second
        // claimant and "social.chat" as the first. Comparing the whole list also proves that both
        // clashes are gathered in one run, hook before route, with no further problem.
        var failure = FailedStart(
        [
            .. ClientStartup.Features,
            new Feature("rogue", static () =>
            {
                WorldHooks.AddEventMessage = static (_, _) => { };
                PacketReceiver.SetFixedHandler(PacketCode.TALK, static _ => { });
            }),
        ]);
        Assert.Equal(
            [
                "rogue sets WorldHooks.AddEventMessage, which social.chat set already",
                $"rogue routes packet {PacketCode.TALK}, which social.chat routed already",
            ], failure.Problems);
    }

    [Fact]
    public void A_declared_need_no_feature_meets_fails_start_up()
    {
        // Needs lets a feature declare a dependency itself. The hook is passed as an expression
        // and reported with its namespace, "Client.Login.FakeBrowser.OpenHook", and the sentence
        // ends in "provides" where an unset required hook has "sets".
        var lonely = new Feature("lonely", static () => { }) { Needs = [Need.Hook(() => Client.Login.FakeBrowser.OpenHook)] };
        var failure = FailedStart([.. ClientStartup.Features, lonely]);
        Assert.Equal(["lonely needs Client.Login.FakeBrowser.OpenHook, which no installed feature provides"], failure.Problems);
    }

    [Fact]
    public void The_client_is_put_together_once_per_context_and_records_what_each_feature_provided()
    {
        ClientStartup.Install();
        // The first Install has filled this context, so a repeat is refused with an
        // InvalidOperationException, not with a StartupException listing problems.
        var again = Assert.Throws<InvalidOperationException>(ClientStartup.Install);
        Assert.Contains("once per context", again.Message);

        var chat = Assert.Single(ClientStartup.Installed, p => p.Feature.Name == "social.chat");
        Assert.Contains("WorldHooks.AddEventMessage", chat.Hooks);
        Assert.Contains(PacketCode.TALK, chat.Routes);
        Assert.True(PacketReceiver.IsFixed(PacketCode.SUBSCRIPTION_DATA));
        // Each feature's event handlers are added once.
        var state = typeof(UserManager).GetProperty("S", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;
        // The event's delegate sits in a field of the same name on the state object, and
        // reflection is the way to its invocation list. Had the handler been added twice, Single
        // would find two entries and fail.
        var handlers = state.GetType().GetField(nameof(UserManager.OnUpdatePower))!.GetValue(state) as Delegate;
        Assert.Single(handlers!.GetInvocationList(), d => d.Method.Name == nameof(PostProcessing.ReportPower));

        // Another context is another client.
        using (ClientContext.Use(new ClientContext()))
        {
            // Inside the block the fresh context counts as not installed, so Install succeeds here
            // although it has just thrown in the outer one.
            Assert.False(ClientStartup.IsInstalled);
            ClientStartup.Install();
        }
    }
}
