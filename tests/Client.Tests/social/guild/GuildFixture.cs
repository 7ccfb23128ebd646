/*
 * Sets up a headless client in the gameplay scene for guild tests and offers the packets a server
 * would send about guilds. The constructor registers a wrapped gameplay builder, loads the scene,
 * listens on the two channels and loads the texts; tests then create players and pass packets from
 * the static builders to Feed. What the client answers is read back through Sent, PopUps and
 * GuildChanges.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using Client.World;
using Client.Scenes;
using Engine;

namespace Client.Tests.Social.Guild;

/// <summary>
/// The world scene's stand-in with the guild routes installed, players registered as the viewport
/// would, the pop-ups and the guild-change channel heard, and a few general texts.
/// </summary>
internal sealed class GuildFixture : IDisposable
{
    public const uint OwnIndex = 5;

    readonly OwnStateFixture _state = new();
    readonly TableSet _texts;

    /// <param name="windows">Windows built on the scene's canvas, as the world scene builds them.</param>
    public GuildFixture(Action<Engine.UI.UIBuilder, SceneContext>? windows = null)
    {
        // The loader is a static hook, replaced before any player exists so that making one loads
        // no model.
        UnitModelSource.Load = static (_, _, _, _, _) => { };
        TestClient.Start();
        // The world scene again, now with the pop-up manager every real scene has.
        Host.Scenes.Register(new WithPopUps(new PlaceholderSceneBuilder(SceneIds.Gameplay, "Gameplay", new TenantMasterDatabase()), windows));
        // The builder registered above runs when the gameplay scene is built, so both loads have
        // to follow the registration.
        _state.LoadScene(SceneIds.CharacterSelect);
        _state.LoadScene(SceneIds.Gameplay);
        // Guild records are matched against this index to tell the own character from others.
        _state.User.Index = OwnIndex;
        Host.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        Host.Channel(GuildManager.GuildChangeChannelName).OnEventRaised += () => GuildChanges++;
        _texts = new TableSet().WithTexts(LanguageFile.Text, (2444, "Wait {0} minutes"), (1600, "Only {0} guilds"), (1599, "{0} days left"), (1587, "{0} joined the alliance"),
            (691, "None"), (692, "Member"), (1814, "Offline for {0}"), (1153, "{0} declares {1} ({2})"), (1436, "guild war"), (1441, "War"),
            (2415, "Place {0}"));
        // Reads the texts just set up, so it has to come after them.
        LanguageManager.LoadDatabase(true);
    }

    public Engine.HeadlessHost Host => _state.Host;

    public List<PopUpData> PopUps { get; } = [];

    /// <summary>
    /// Counts the raises of the channel: joining and then losing a guild gives 2.
    /// </summary>
    public int GuildChanges { get; private set; }

    public IEnumerable<OutPacket> Sent(ushort code) => _state.SentOf(code);

    public void LoadScene(int scene) => _state.LoadScene(scene);

    /// <summary>A visible player with its name plate; the own character for <see cref="OwnIndex"/>.</summary>
    public WorldPlayer Player(uint index)
    {
        var player = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, index);
        player.Load(UnitRecords.Read(UnitRecords.Player(name: "P" + index)));
        // Until a test asks for OwnIndex there is no own character in view, a state some tests
        // depend on.
        if (index == OwnIndex)
            ViewportManager.SetMe(player);
        return player;
    }

    /// <summary>
    /// The 0 after the index says that guild fields follow, and the fixed 2 after the rank is read
    /// as the relationship.
    /// </summary>
    public static OutPacket Viewport(uint index, uint guild, byte rank = GuildRankingType.NORMAL, string alliance = "", uint allianceId = 0) =>
        OutPacket.Create(PacketCode.GUILD_VIEWPORT).AddUInt32(index).AddUInt8(0).AddUInt32(guild).AddUInt8(rank).AddUInt8(2)
            .AddString(alliance).AddUInt32(allianceId);

    /// <summary>
    /// With 1 in place of 0 the record ends here.
    /// </summary>
    public static OutPacket NoGuild(uint index) => OutPacket.Create(PacketCode.GUILD_VIEWPORT).AddUInt32(index).AddUInt8(1);

    public static OutPacket Info(uint guild, string name, byte[] emblem) =>
        OutPacket.Create(PacketCode.GUILD_INFO).AddUInt8(0).AddUInt32(guild).AddString(name).AddArray(emblem);

    /// <summary>
    /// The leading 1 marks a removal, which carries the id but no name or emblem.
    /// </summary>
    public static OutPacket Removed(uint guild) => OutPacket.Create(PacketCode.GUILD_INFO).AddUInt8(1).AddUInt32(guild);

    public static byte[] Emblem(params (int Cell, byte Color)[] cells)
    {
        var emblem = new byte[64];
        foreach (var (cell, color) in cells)
            emblem[cell] = color;
        return emblem;
    }

    public static void Feed(OutPacket packet) => OwnStateFixture.Feed(packet);

    /// <summary>
    /// Reports the id and name of the inner builder, so it is registered for the same scene.
    /// </summary>
    sealed class WithPopUps(ISceneBuilder inner, Action<Engine.UI.UIBuilder, SceneContext>? windows) : ISceneBuilder
    {
        public int SceneId => inner.SceneId;

        public string SceneName => inner.SceneName;

        public void Build(Scene scene, SceneContext context)
        {
            // The inner scene comes first, then the canvas, since the caller's windows are built
            // on that canvas.
            inner.Build(scene, context);
            var canvas = UIKitScene.Add(scene, context);
            windows?.Invoke(canvas, context);
        }
    }

    public void Dispose()
    {
        _state.Dispose();
    }
}
