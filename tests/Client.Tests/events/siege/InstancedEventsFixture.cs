using Client.Core;
using Client.Data;
using Client.Events.Activities;
using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Items;
using Client.Tests.Core.Loading;
using Client.UI;
using Engine;
using Sandbox.Content;
using Sandbox.Content.Models;

namespace Client.Tests.Events.Siege;

/// <summary>
/// The world scene's instanced-event windows as the scene builder makes them, with the client's
/// event routes installed, the Sandbox's texts and effects, and the items fixture's own character.
/// Keeps the event strip's lines, the upper timer's descriptions and the pop-ups.
/// </summary>
public sealed class InstancedEventsFixture : IDisposable
{
    /// <param name="effects">Whether the effect bundle is there: without it effect loads answer at once with nothing.</param>
    public InstancedEventsFixture(bool effects = true)
    {
        Items = new ItemsFixture();
        Items.Tables.WithTexts(LanguageFile.Text, [.. SampleLanguage.GeneralTexts.Select(t => (t.Id, t.English))]).Load();
        if (effects)
            AssetManager.AddAssetBundle(AssetBundleID.EFFECT, LoaderFixture.Bundle(AssetBundleID.EFFECT, InstancedEffects.AddTo(new BundleWriter()).Build()));
        TestClient.Start();
        Host.Runtime.Screen.SetSize(1600, 900);
        var context = new SceneContext(Host.Runtime);
        var canvas = UIKitScene.Add(Host.Scenes.ActiveScene, context);
        InstancedEventWindows.Build(canvas, context);
        UIEmberPitBuilder.Build(canvas, context);
        ChatManager.OnAddEventMessage += (text, _) => EventLines.Add(text);
        ChatManager.AddMessageEvent += id => ChatLines.Add(ChatManager.FindMessage(id)!);
        UIUpperTimer.OnUpdateText += TimerTexts.Add;
        Host.Channel(UIChannels.PopUp).OnEventRaised += PopUpData.Add;
        // The two event managers come with the first scene; this scene came before the install.
        _ = RezivIzazer.Instance;
        _ = RezivAdodor.Instance;
        Host.Step();
    }

    public ItemsFixture Items { get; }
    public HeadlessHost Host => Items.Own.Host;

    public List<string> EventLines { get; } = [];
    internal List<ChatManager.MessageData> ChatLines { get; } = [];
    public List<string> TimerTexts { get; } = [];
    internal List<Client.UI.PopUpData> PopUpData { get; } = [];

    /// <summary>(title, content) of each pop-up as shown: a text id's text, or the literal text.</summary>
    public List<(string Title, string Content)> PopUps => [.. PopUpData.Select(p => (p.Title.GetText(), p.Content.GetText()))];

    internal T Find<T>() where T : Component => Host.Runtime.Objects.FindObjectsOfType<T>(includeInactive: true).Single();

    public static void Feed(OutPacket packet) => ItemsFixture.Feed(packet);

    public static OutPacket State(byte eventId, byte state, byte subState = 0) =>
        OutPacket.Create(PacketCode.EVENT_STATE).AddUInt8(eventId).AddUInt8(state).AddUInt8(subState);

    public static string Text(int id, params object[] args) => TextFormat.Format(TextManager.GetText(id), args);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(double seconds) => Host.Advance(seconds);

    public void Dispose() => Items.Dispose();
}
