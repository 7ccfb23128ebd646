/*
 * Checks the client's channel keys against a ChannelFlow, which reads from source which types
 * raise and which types hear each key. The first three tests share one flow over the whole client:
 * every key needs both sides or an entry in Unraised or Unheard, entries that have gone out of
 * date fail, and duplicate, loose or name-based access fails. The last two tests check the reading
 * itself, one on known client channels and one on a small sample compiled in the test, since a
 * reader that lost track of a key would make the other results meaningless.
 */
namespace Client.Tests.Architecture;

/// <summary>
/// Every channel is met through one key, declared once, and the road from that key reaches both a
/// component that raises the channel and one that subscribes to it: a key that only one side names
/// is a control that raises into nothing, or a window that waits for a call that never comes.
/// </summary>
public sealed class ChannelKeyTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test, while the client's
    /// source should be read only once. The first test to ask for the value builds it; if that
    /// build throws, Lazy keeps the exception and every test that uses the flow fails with it.
    /// </summary>
    static readonly Lazy<ChannelFlow> Flow = new(() => new ChannelFlow(ClientSource.Current));

    /// <summary>Keys that nothing in the client raises yet, each with why.</summary>
    static readonly Dictionary<string, string> Unraised = new()
    {
        ["Client.Combat.UISkillBuilder.TreeWindowChannel"] = "the skill window opens its tree tab from its own toggle; nothing outside it asks for the tab yet",
        ["Client.Core.ServiceChannels.RateApp"] = "the rating prompt comes from the game server's request; nothing in the client asks for it yet",
        ["Client.Core.SettingChannels.Bloom"] = "the settings screen has no screen-effect controls; the stored value applies at start",
        ["Client.Core.SettingChannels.GammaState"] = "the settings screen has no screen-effect controls; the stored value applies at start",
        ["Client.Core.SettingChannels.GammaValue"] = "the settings screen has no screen-effect controls; the stored value applies at start",
        ["Client.Core.SettingChannels.MapObjectViewDistance"] = "no control on the settings screen changes the view distance yet; the stored value applies at start",
        ["Client.Core.SettingChannels.TerrainQuality"] = "no control on the settings screen changes the terrain quality yet; the stored value applies at start",
        ["Client.Core.SettingChannels.VSyncState"] = "no control on the settings screen changes vertical sync yet; the stored value applies at start",
        ["Client.World.MovementChannels.ZoomState"] = "no control on the settings screen changes the zoom setting yet; the stored value applies at start",
        ["Client.Hud.HudBossBuilder.BossBarHideUiChannel"] = "no HUD piece that the boss bar must make room for is in the client yet",
        ["Client.Hud.UIPotionBuilder.PotionSideChannel"] = "no setting chooses the potion bar's side yet; it stays on the right",
        ["Client.Hud.UIUpperTimerBuilder.UpdateTextChannel"] = "the events set the upper timer's description through its manager; nothing raises the channel yet",
        ["Client.Login.LoginChannels.SubscriptionWindowState"] = "the subscription window is not in the client yet",
        ["Client.UI.UIChannels.SceneSafeLoad"] = "the world does not announce a safe load yet; the panels that wait for it are built only in tests",
        ["Client.UI.UIToolTipScene.UIEffectChannel"] = "no currency text in the client plays its change effect yet (the widgets demo does)",
        ["Client.Units.StatsChannels.MainStatisticsWindowState"] = "the character window opens on its own tabs; nothing outside it asks for a tab yet",
        ["Client.Units.UICharacterBuilder.EquipmentWindowStateChannel"] = "the character window opens on its own tabs; nothing outside it asks for a tab yet",
        ["Client.Units.UICharacterBuilder.VornWindowStateChannel"] = "the character window opens on its own tabs; nothing outside it asks for a tab yet",
    };

    /// <summary>Keys that nothing in the client hears yet, each with why.</summary>
    static readonly Dictionary<string, string> Unheard = new()
    {
        ["Client.Combat.UISkillTreeBuilder.UpdatePointsChannel"] = "nothing on the screen shows the tree's free points outside the tree yet",
        ["Client.Crafting.UIItemUpgradeSocketPanels.GemSocketChannel"] = "choosing a gem for a gem socket is not in the client yet",
        ["Client.Login.LoginChannels.SubscriptionWindowToggle"] = "the subscription window is not in the client yet",
        ["Client.Social.GuildManager.GuildChangeChannelName"] = "the chat window does not follow the own character's guild changes yet",
        ["Client.Social.SocialChannels.CouponUse"] = "the payment window that takes a mail's coupon is not in the client yet",
        ["Client.UI.UIChannels.SceneSafeLoad"] = "the world does not announce a safe load yet; the panels that wait for it are built only in tests",
    };

    /// <summary>
    /// Gives one line per key with its display name, its channel name and where it is declared. The
    /// callers build the message before the assertion looks at the count, so this also runs, on an
    /// empty list, when the test passes.
    /// </summary>
    static string Report(IEnumerable<ChannelFlow.Key> keys) =>
        string.Join("\n", keys.Select(k => k.Display + " (\"" + k.Name + "\", " + k.Where + ")"));

    /// <summary>
    /// A key passes in each direction separately, by having at least one type on that side or by
    /// being excused in that side's list. SceneSafeLoad stands in both lists, so it is excused
    /// twice.
    /// </summary>
    [Fact]
    public void Every_key_is_raised_somewhere_and_heard_somewhere()
    {
        var flow = Flow.Value;
        // With no keys found both lists below would be empty and the test would pass having
        // checked nothing.
        Assert.NotEmpty(flow.Keys);
        // The exception lists are matched on the display name, so renaming or moving a key means
        // changing its entry too.
        var unraised = flow.Keys.Where(k => flow.Raisers[k.Field].Count == 0 && !Unraised.ContainsKey(k.Display)).ToList();
        var unheard = flow.Keys.Where(k => flow.Listeners[k.Field].Count == 0 && !Unheard.ContainsKey(k.Display)).ToList();
        // This assertion throws first, so keys that nothing hears are reported only once no
        // unexcused unraised key is left.
        Assert.True(unraised.Count == 0, "keys nothing raises:\n" + Report(unraised));
        Assert.True(unheard.Count == 0, "keys nothing listens to:\n" + Report(unheard));
    }

    /// <summary>
    /// Keeps the two lists honest: an entry must name a key that exists and that still lacks the
    /// side it is excused for. If a control starts raising Bloom, its raiser count goes from 0 to 1
    /// and this test fails until the entry is removed from Unraised.
    /// </summary>
    [Fact]
    public void Every_listed_exception_is_still_one()
    {
        var flow = Flow.Value;
        // ToDictionary throws on a repeated display name, so each one must belong to a single key.
        var byName = flow.Keys.ToDictionary(k => k.Display);
        // The order of the two conditions matters: key is set only when the lookup succeeds, so
        // the missing case has to be tested before its field is used. Each list is held against
        // its own side only, so a key in both can go stale in one and stay valid in the other.
        var stale = Unraised.Keys.Where(k => !byName.TryGetValue(k, out var key) || flow.Raisers[key.Field].Count > 0)
            .Concat(Unheard.Keys.Where(k => !byName.TryGetValue(k, out var key) || flow.Listeners[key.Field].Count > 0)).ToList();
        Assert.True(stale.Count == 0, "listed keys that are raised and heard now, or gone: take them off the list:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void A_channel_is_declared_once_and_met_only_through_its_key()
    {
        var flow = Flow.Value;
        // Name and field type together identify a channel, so two keys may share a name if their
        // types differ. The type is compared as text, which makes the tuple group by plain value
        // equality.
        var twice = flow.Keys.GroupBy(k => (k.Name, Type: k.Field.Type.ToDisplayString())).Where(g => g.Count() > 1)
            .Select(g => g.Key.Type + " \"" + g.Key.Name + "\": " + string.Join(", ", g.Select(k => k.Display))).ToList();
        Assert.True(twice.Count == 0, "channels declared by more than one key:\n" + string.Join("\n", twice));
        // A copied key or one made on the spot would be a second way to the same channel, outside
        // the keys that the other tests count.
        Assert.True(flow.LooseKeys.Count == 0, "keys made outside a static read-only field, or copied:\n" + string.Join("\n", flow.LooseKeys));
        Assert.True(flow.NamedLookups.Count == 0, "channels looked up by a plain name:\n" + string.Join("\n", flow.NamedLookups));
    }

    [Fact]
    public void The_reading_follows_a_key_through_builders_fields_records_and_patterns()
    {
        // Guards the reader. The action bar's skill selection goes from the builder's lookup into a
        // template's slot (raised there) and through Wire into the bar (heard there). The bag's page
        // channel goes through a record's property into the page bags (raised there) and, looked up by
        // the storage's manager, through a pattern's local (heard there).
        var flow = Flow.Value;
        // Single throws when the name matches no key or several, so renaming one of the keys used
        // here fails this test at once.
        ChannelFlow.Key Named(string display) => flow.Keys.Single(k => k.Display == display);
        var select = Named("Client.Hud.UIActionBarBuilder.SelectSkillChannel").Field;
        // The whole list is compared, so a second raiser in the client fails this as surely as a
        // missing one. Update the expected names when a channel really gains a user.
        Assert.Equal(["Client.Hud.ActionBarSkillSlot"], flow.Raisers[select]);
        Assert.Equal(["Client.Hud.UIActionBar"], flow.Listeners[select]);
        var pages = Named("Client.Items.InventoryManager.ExpansionChannel").Field;
        Assert.Equal(["Client.Items.UIExpansionBag"], flow.Raisers[pages]);
        Assert.Equal(["Client.Items.StorageManager"], flow.Listeners[pages]);
    }

    [Fact]
    public void The_reading_tells_a_key_nobody_hears_from_one_nobody_raises()
    {
        // Each key in the sample stands for one case. Both reaches a Button, which raises it, and
        // a Window, which hears it; RaisedOnly reaches only a Button and HeardOnly only a Window.
        // Again copies a key, "Loose" is created at the point of use, and "ByName" is fetched
        // without a key.
        var source = ClientSource.Of("""
            using Engine;

            namespace Client.Sample;

            sealed class Ping : ScriptableAsset
            {
                public event Action? OnEventRaised;
                public void RaiseEvent() => OnEventRaised?.Invoke();
            }

            static class SampleKeys
            {
                public static readonly ChannelKey<Ping> Both = new("Both"), RaisedOnly = new("RaisedOnly"), HeardOnly = new("HeardOnly");
                public static readonly ChannelKey<Ping> Again = Both;
            }

            sealed class Button
            {
                Ping? _click;
                public void Wire(Ping click) => _click = click;
                public void Click() => _click?.RaiseEvent();
            }

            sealed class Window(Ping shown)
            {
                public void Open() => shown.OnEventRaised += () => { };
            }

            static class Builder
            {
                public static void Build(SceneContext context)
                {
                    var click = context.Channel(SampleKeys.Both);
                    new Button().Wire(click);
                    _ = new Window(click);
                    new Button().Wire(context.Channel(SampleKeys.RaisedOnly));
                    _ = new Window(context.Channel(SampleKeys.HeardOnly));
                    context.Channel(new ChannelKey<Ping>("Loose")).RaiseEvent();
                    context.Runtime.Assets.Get<Ping>("ByName").RaiseEvent();
                }
            }
            """);
        // Code that does not compile leaves names unbound, and an empty result further down could
        // then come from a broken sample instead of from the reading.
        Assert.Empty(source.Compilation.GetDiagnostics().Where(d => d.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error));
        var flow = new ChannelFlow(source);
        var keys = flow.Keys.ToDictionary(k => k.Name, k => k.Field);
        // Only the three declared keys count: neither the copy nor the loose key may appear. The
        // names are sorted so that the order of discovery does not matter.
        Assert.Equal(["Both", "HeardOnly", "RaisedOnly"], keys.Keys.Order());
        // The raiser is the type whose code calls RaiseEvent, not Builder, which only looks the
        // channel up and passes it on.
        Assert.Equal(["Client.Sample.Button"], flow.Raisers[keys["Both"]]);
        Assert.Equal(["Client.Sample.Window"], flow.Listeners[keys["Both"]]);
        Assert.Equal(["Client.Sample.Button"], flow.Raisers[keys["RaisedOnly"]]);
        // The two empty results matter most here: a reader that credited every receiver of a
        // channel with both sides would pass the checks on Both and fail these.
        Assert.Empty(flow.Listeners[keys["RaisedOnly"]]);
        Assert.Empty(flow.Raisers[keys["HeardOnly"]]);
        Assert.Equal(["Client.Sample.Window"], flow.Listeners[keys["HeardOnly"]]);
        // The two are the field Again and the key built inside the call to Channel.
        Assert.Equal(2, flow.LooseKeys.Count);
        Assert.Contains(flow.LooseKeys, l => l.Contains("Again copies another key"));
        // This is the Get call with "ByName", which reaches a channel without any key.
        Assert.Single(flow.NamedLookups);
    }
}
