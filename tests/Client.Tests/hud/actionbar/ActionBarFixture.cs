/*
 * Builds a headless gameplay scene with an action bar, then gives tests ways to feed it server
 * packets and click on it. The constructor loads the tables, starts the client, routes outgoing
 * packets to a recorder and loads the scenes before it looks the bar up. Tests then push state in
 * through Feed, Binds, PotionBinds and InBag, act through Click, and read the slots, PopUps or
 * Sent. Skill binds and the bag live in the client's static managers, so the fixture belongs to
 * one test at a time and is disposed after it.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Items;
using Client.Net;
using Client.Scenes;
using Client.Tests.Combat;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.ActionBar;

/// <summary>
/// The world scene's stand-in with the pop-ups and the action bar as the world builds them, the skill
/// book's and the storages' packet routes, two skills and six bindable potions in the tables, and the
/// own unit standing so that items can be used. Clicks go through real frames.
/// </summary>
internal sealed class ActionBarFixture : IDisposable
{
    /// <summary>
    /// Strike and Bolt have rows in the Skill table; Unknown has none, so tests can use it for a
    /// skill the tables do not describe.
    /// </summary>
    public const ushort Strike = 41, Bolt = 42, Unknown = 43;

    /// <summary>The bindable items in the table's order (not id order).</summary>
    public static readonly ushort[] Bindable = [Item.Get(14, 3), Item.Get(14, 1), Item.Get(14, 4), Item.Get(14, 2), Item.Get(14, 6), Item.Get(14, 5)];

    readonly OwnStateFixture _own = new();
    readonly TableSet _tables;

    public ActionBarFixture()
    {
        _tables = new TableSet()
            .With("Skill", SkillFixture.Row(Strike), SkillFixture.Row(Bolt))
            .With("Item", [.. Bindable.Select(id => $"{id / 512}\t{id % 512}\tPotion{id}\t0\t1\t51\t0\t0")])
            .With("ItemStack", [.. Bindable.Select(Key)])
            .With("ItemBind", [.. Bindable.Select(Key)])
            .Load();
        TestClient.Start();
        // What the client sends to the game server lands in this recorder, which Sent filters by
        // packet code and ClearSent empties.
        OutPacket.GameServer = _own.Sent;
        Host.Runtime.Screen.SetSize(1280, 720);
        // The wrapped builder has to be registered before Gameplay is loaded below, or the scene
        // would come up without the bar that the constructor then looks for.
        Host.Scenes.Register(new WithBar(new PlaceholderSceneBuilder(SceneIds.Gameplay, "Gameplay", new TenantMasterDatabase())));
        _own.LoadScene(SceneIds.CharacterSelect);
        _own.LoadScene(SceneIds.Gameplay);
        _own.PlaceOwnUnit();
        Bar = Host.Runtime.Objects.FindObjectOfType<UIActionBar>(includeInactive: true)!;
        // Subscribed only after the scenes are loaded, so PopUps holds nothing that was raised
        // while they were being built.
        Host.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        Host.Step();
    }

    /// <summary>
    /// Splits an item id into the two key columns of the tables: 7171 gives 14 and 3, since 14 *
    /// 512 + 3 = 7171.
    /// </summary>
    static string Key(ushort id) => $"{id / 512}\t{id % 512}";

    public HeadlessHost Host => _own.Host;

    public UIActionBar Bar { get; }

    public UIPotion PotionBar => Host.Runtime.Objects.FindObjectOfType<UIPotion>(includeInactive: true)!;

    public List<PopUpData> PopUps { get; } = [];

    public UISpellSlot Skill(int i) => Bar._skillBind![i];

    public UISpellSlot Selected => Bar._selectedSkillSlot!;

    public UIActionBarItem Potion(int i) => Bar._potionBind![i];

    public IEnumerable<OutPacket> Sent(ushort code) => _own.SentOf(code);

    public void ClearSent() => _own.Sent.Packets.Clear();

    public static void Feed(OutPacket packet) => OwnStateFixture.Feed(packet);

    public static void Binds(params ushort[] slots)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_BIND);
        // The packet carries MAX_SKILL_BIND entries whatever the caller passes: missing ones are
        // filled with SKILL_NULL, so Binds(Strike) also empties the other slots, and surplus ones
        // are dropped.
        for (int i = 0; i < SkillManager.MAX_SKILL_BIND; i++)
            packet.AddUInt16(i < slots.Length ? slots[i] : SkillManager.SKILL_NULL);
        Feed(packet);
    }

    public static void PotionBinds(params ushort[] slots)
    {
        var packet = OutPacket.Create(PacketCode.POTION_BIND);
        for (int i = 0; i < CharacterManager.PotionSlots; i++)
            packet.AddUInt16(i < slots.Length ? slots[i] : CharacterManager.None);
        Feed(packet);
    }

    /// <summary>Puts a stack in the bag as the server's item update does.</summary>
    public static void InBag(int slot, ushort id, int count) =>
        Feed(Sandbox.Items.ItemWriter.Write(OutPacket.Create(PacketCode.STORAGE_ITEM_UPDATE).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)slot),
            Sandbox.Items.CharacterItems.Stack(id, count)));

    public Vector2 CentreOf(Component element)
    {
        var ui = UISystem.For(Host.Runtime);
        ui.Refresh();
        var r = element.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // The mouse's Y runs opposite to the rect's, so it is flipped: on the 720 high screen a
        // rect at Y 10 with height 40 has its centre at 30 and yields 690.
        return new Vector2(r.X + r.Width / 2, Host.Runtime.Screen.Height - (r.Y + r.Height / 2));
    }

    /// <summary>
    /// Move, press and release get a frame each, so the interface sees the pointer over the element
    /// before the button goes down, and the press before the release.
    /// </summary>
    public void Click(Component element, MouseButton button = MouseButton.Left)
    {
        Host.Input.SetMousePosition(CentreOf(element));
        Host.Step();
        Host.Input.SetMouseButton(button, true);
        Host.Step();
        Host.Input.SetMouseButton(button, false);
        Host.Step();
    }

    sealed class WithBar(ISceneBuilder inner) : ISceneBuilder
    {
        public int SceneId => inner.SceneId;

        public string SceneName => inner.SceneName;

        public void Build(Scene scene, SceneContext context)
        {
            // The inner scene is built first; the canvas added next is the one the potion bar is
            // placed on.
            inner.Build(scene, context);
            var canvas = UIKitScene.Add(scene, context);
            UIActionBarBuilder.Build(scene, context);
            // The potion bar shows the same binds at the screen's edge.
            UIPotionBuilder.Build(canvas, context);
        }
    }

    public void Dispose()
    {
        _own.Dispose();
    }
}
