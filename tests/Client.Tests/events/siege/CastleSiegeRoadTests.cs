/*
 * Plays the client against the Sandbox's world and waits with RunUntil, since answers and
 * broadcasts arrive over several steps. The first test pins the siege's clock and reads the dates
 * the castellan's window shows. The second is one long chain in which each stage needs the one
 * before: the guild must exist to register, the registration opens the move to the keep, and the
 * gate, the mercenaries and the crown need the running siege. Talk and Window are the shared ways
 * to reach a creature and a window.
 */
using Client.Events.Siege;
using Client.Events.Siege.DataModel;
using Client.Hud;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.World.Guild;
using Sandbox.World.Siege;

namespace Client.Tests.Events.Siege;

/// <summary>
/// The castle siege in the real client against the Sandbox: a guild founded, registered at
/// Castellan Brandt, the siege begun, the move to the keep, the HUD, the upper timer, the emblem on
/// the flags, the shielded crown, the towers' shots, the gate opened at its switch, a mercenary
/// called and the end.
/// </summary>
public sealed class CastleSiegeRoadTests
{
    /// <summary>
    /// Throws with the type's name when the scene holds no such window, so a missing one fails here
    /// and not later as a null reference.
    /// </summary>
    static T Window<T>(Client.Tests.Login.LoginRoad road) where T : class => road.Find<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    // The names of players and guilds are shown as written: the labels wrap them against rich-text tags.
    static string Shown(string label) => label.Replace("<noparse>", "", StringComparison.Ordinal).Replace("</noparse>", "", StringComparison.Ordinal);

    /// <summary>
    /// Takes the creature's index in the sandbox's world. The client knows a creature only once it
    /// is in view, so the talk has to wait until FindCreature stops returning null.
    /// </summary>
    static void Talk(Client.Tests.Login.LoginRoad road, uint npc, string what)
    {
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: what + " was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
    }

    [Fact]
    public async Task Before_any_siege_is_scheduled_the_castellan_tells_of_a_coming_siege_whose_registration_is_still_to_open()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var siege = road.Sandbox.World.Siege;
        // The clock is pinned before the talk so the window's texts can be exact. The time left
        // runs to the siege, not to the registration: from 29.12. 23:10, seven days lead to 05.01.
        // 23:10, and 21 hours 50 minutes more to 06.01. 21:00.
        siege.Now = () => new DateTime(2026, 12, 29, 23, 10, 0);
        var npc = Window<UICastleSiegeNPC>(road);
        Talk(road, siege.CastellanNpc.Index, "the castellan");
        road.RunUntil(() => npc.Window.IsOpen, what: "the siege window did not open");
        Assert.Equal(
            ["Registration has not opened yet.", "Registration: 30.12.2026 18:00", "Registration ends: 06.01.2027 18:00", "Siege: 06.01.2027 21:00", "Time left: 7 days 21 hours 50 minutes"],
            [npc.Parts.State.Value, npc.Parts.StartDate.Value, npc.Parts.EndDate.Value, npc.Parts.SiegeDate.Value, npc.Parts.RemainingTime.Value]);
    }

    [Fact]
    public async Task A_guild_registers_enters_the_siege_opens_the_gate_and_sees_the_end()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var siege = road.Sandbox.World.Siege;
        siege.Enabled = true;
        // More than 27 hours, so the siege cannot begin by itself during the test; StartNow below
        // decides the moment.
        siege.StartDelaySeconds = 100_000;
        siege.RunSeconds = 200;

        // Without a guild the registration says so.
        var npc = Window<UICastleSiegeNPC>(road);
        Talk(road, siege.CastellanNpc.Index, "the castellan");
        road.RunUntil(() => npc.Window.IsOpen, what: "the siege window did not open");
        Assert.Equal("Castle owner: Ravens", Shown(npc.Parts.GuildName.Value));
        Assert.Equal("Guild registration is open.", npc.Parts.State.Value);
        Assert.Equal(UICastleSiegeNPC.NoStanding, npc.Type);
        Assert.False(npc.Parts.EnterButton.Interactable);
        road.Click(RectTransform.Of(npc.Parts.Tabs[UICastleSiegeNPC.RegistrationSection].GameObject));
        Assert.True(npc.Parts.RegisterNone.ActiveSelf);
        // Read before the window is hidden, so that the wait asks for exactly one more closed talk
        // on the sandbox's side.
        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        npc.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces == closed + 1, what: "the talk was not ended");

        // A guild master registers.
        var emblem = new byte[64];
        // One filled cell among 64 gives the guild an emblem that is not blank; the flags in the
        // keep are later checked against the siege's emblem texture.
        emblem[9] = 4;
        OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(1).AddString("Owls").AddArray(emblem).Send();
        var character = road.SampleCharacter();
        // Waits on the sandbox's own record of the guild, because the castellan's next answer
        // depends on it.
        road.RunUntil(() => road.Sandbox.World.Guilds.MembershipOf(character) is { Rank: SandboxGuilds.Master }, what: "the guild was not founded");
        // Clears what the founding left on screen, so the AnswerPopUp calls below meet the
        // registration's own pop-ups.
        foreach (var popUp in road.PopUps) popUp.AcceptButton!.Press();
        Talk(road, siege.CastellanNpc.Index, "the castellan");
        // The type is awaited along with the open window, because the first talk left it at
        // NoStanding and the register button depends on it.
        road.RunUntil(() => npc.Window.IsOpen && npc.Type == UICastleSiegeNPC.NotRegistered, what: "the siege window did not know the guild");
        road.Click(RectTransform.Of(npc.Parts.Tabs[UICastleSiegeNPC.RegistrationSection].GameObject));
        Assert.True(npc.Parts.RegisterGuild.ActiveSelf);
        Assert.True(npc.Parts.RegisterGuildButton.Interactable);
        road.Click(RectTransform.Of(npc.Parts.RegisterGuildButton.GameObject));
        // Two pop-ups follow each other: the question, and after its acceptance the result of the
        // registration.
        Assert.Equal("Register your guild for the coming siege?", road.AnswerPopUp());
        Assert.Equal("Your guild is registered for the siege.", road.AnswerPopUp());
        Assert.Equal(UICastleSiegeNPC.Registered, npc.Type);
        // Checks the sandbox's side too, as the window's type alone shows only what the client
        // believes.
        Assert.True(siege.IsRegistered(road.Sandbox.World.Guilds.MembershipOf(character)!.Value.Guild.Id));

        road.Click(RectTransform.Of(npc.Parts.Tabs[UICastleSiegeNPC.GuildListSection].GameObject));
        road.RunUntil(() => npc.Parts.GuildList.Count == 2 && !npc.Parts.GuildListSpinner.ActiveSelf, what: "the guild list did not come");
        // Ids count from zero in list order, with the castle's owner first.
        Assert.Equal([("Ravens", 0), ("Owls", 1)], npc.Parts.GuildList.Data.Cast<CastleSiegeGuildData>().Select(g => (g.Name, g.Id)));
        npc.Window.Hide();

        // The siege begins: the HUD runs; the move takes the registered member to the keep.
        siege.StartNow();
        // The siege's static state and the HUD each keep their own started flag, so both are
        // awaited before the HUD's line is read.
        road.RunUntil(() => CastleSiege.IsStarted && UICastleSiege.Instance.IsStarted, what: "the siege did not begin");
        var hud = UICastleSiege.Instance;
        Assert.Equal("The castle is held by Ravens.", Shown(hud.ProgressLine));
        Talk(road, siege.CastellanNpc.Index, "the castellan");
        // The enter button is enabled only for a registered guild while the siege runs, so the
        // window must have received the new state before the click.
        road.RunUntil(() => npc.Window.IsOpen && npc.SiegeState == SandboxSiege.UnderWay, what: "the window did not show the siege under way");
        Assert.True(npc.Parts.EnterButton.Interactable);
        road.Click(RectTransform.Of(npc.Parts.EnterButton.GameObject));
        Assert.Equal("Go to the castle siege now?", road.AnswerPopUp());
        // The world's number alone does not tell that the keep is usable: loading must be over and
        // the player's own creature must exist. The limit of 60 leaves time for the map load.
        road.RunUntil(() => WorldManager.World == CastleMap.World && !WorldManager.IsLoading && ViewportManager.Me is not null, 60, "the keep did not load");
        Assert.False(npc.Window.IsOpen);

        // The keep: the timer, the emblem on the flags, the shielded crown nobody may click, the towers' shots.
        road.RunUntil(() => UIUpperTimer.Instance.IsOpen && UIUpperTimer.Instance.TimeText.Value.StartsWith("0:", StringComparison.Ordinal), what: "the upper timer did not show the siege's time");
        // The count is checked first because All is true for an empty list, which would let the
        // wait end before any flag exists.
        road.RunUntil(() => CastleSiege.EmblemTexture is not null && AI_CastleSiegeManager.Flags.Count > 0
            && AI_CastleSiegeManager.Flags.All(f => f.SkinnedMeshRenderer!.DrawMaterial!.MainTexture == CastleSiege.EmblemTexture), what: "the flags did not show the emblem: ");
        Assert.NotNull(CastleSiege.EnvironmentEffect);
        road.RunUntil(() => road.Host.Runtime.Objects.FindObjectsOfType<Client.Combat.Projectile>().Any(p => p.GameObject.Name.StartsWith("CastleSiegeTower_Attack", StringComparison.Ordinal) && p.IsRunning),
            what: "no tower shot flew");

        // The mercenary panel shows for the registered attacker; one call is used.
        var mercenaries = Window<UICastleSiegeMercenary>(road);
        road.RunUntil(() => mercenaries.IsActive && mercenaries.Mercenaries.Count == 2, what: "the mercenary panel did not show");
        Assert.Equal(("Wolf", "3"), (Shown(mercenaries.NameLabel), mercenaries.AmountLabel));
        // Moves from Wolf to the second mercenary, which has a single call: using it takes the
        // amount from 1 to 0, and the use button then goes dead.
        mercenaries.HandleClickNext();
        mercenaries.HandleClickUse();
        road.RunUntil(() => !mercenaries.IsWaiting && mercenaries.Mercenaries[1].Amount == 0, what: "the mercenary was not called");
        Assert.False(mercenaries.IsUseEnabled);

        // The gate opens at its switch: its cells become walkable.
        var gate = Window<UICastleSiegeGateSwitch>(road);
        // The blocked cell is proved first; without this the later wait for a walkable cell could
        // pass with no gate having moved.
        Assert.NotEqual(0, WorldManager.GetAttribute(CastleMap.GateX, CastleMap.GateZ) & TileType.NotWalk);
        Talk(road, siege.Switch.Index, "the gate switch");
        road.RunUntil(() => gate.Window.IsOpen, what: "the gate switch did not open");
        Assert.True(gate.IsClosedShown);
        Assert.Equal("Open the gate", gate.ButtonLabel);
        road.Click(RectTransform.Of(gate.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.GameObject.Name == "Operate").GameObject));
        // The button stays locked from the click until the answer, so the gate cannot be operated
        // twice on one request.
        Assert.False(gate.IsButtonInteractable);
        road.RunUntil(() => gate.IsOpenShown && gate.IsButtonInteractable, what: "the gate did not open");
        Assert.Equal("Close the gate", gate.ButtonLabel);
        // The window's state does not prove that the map changed, so the walk attribute is awaited
        // separately.
        road.RunUntil(() => (WorldManager.GetAttribute(CastleMap.GateX, CastleMap.GateZ) & TileType.NotWalk) == 0, what: "the gate's cells stayed shut");
        gate.Window.Hide();

        // Inside the keep: the crown behind its shield, which nobody may click while it stands.
        road.Sandbox.World.Travel.Warp(road.Session(), CastleMap.World, CastleMap.YardX, CastleMap.YardZ, 0f);
        // The shield object may exist before it is fully shown, so each of its children must be
        // active.
        road.RunUntil(() => AI_CastleSiegeManager.Shield is { } s && s.Transform.Children.All(c => c.GameObject.ActiveSelf), 60, "the crown's shield did not show");
        road.RunUntil(() => ViewportManager.FindCreature(siege.Crown.Index) is not null, what: "the crown was not in view");
        Assert.False(CastleSiege.IsCrownAvailable(ViewportManager.FindCreature(siege.Crown.Index)));

        // The shield falls, a switch is taken, the crown is seized, and the end names the winner.
        road.RunUntil(() => hud.IsCrownShown && hud.CrownLine == "The crown's shield has fallen!", 80, "the shield did not fall");
        // The same creature was refused above while the shield stood; only the shield's fall has
        // changed the answer.
        Assert.True(CastleSiege.IsCrownAvailable(ViewportManager.FindCreature(siege.Crown.Index)));
        road.RunUntil(() => hud.IsSwitchShown, 40, "no switch was taken");
        Assert.Equal($"Switch 1: {character.Name} (Owls)", Shown(hud.SwitchLine(0)));
        road.RunUntil(() => hud.IsCrownTimeShown, 40, "the crown was not seized");
        // The crown timer takes the place of the switch lines, so the switch line seen a moment
        // ago must give way.
        Assert.False(hud.IsSwitchShown);
        // The end resets the siege's effect, the HUD and the upper timer together, so they are
        // asserted at once; the mercenary panel gets a wait of its own.
        road.RunUntil(() => !CastleSiege.IsStarted, 100, "the siege did not end");
        Assert.False(hud.IsStarted);
        Assert.Null(CastleSiege.EnvironmentEffect);
        Assert.False(UIUpperTimer.Instance.IsOpen);
        road.RunUntil(() => !mercenaries.IsActive, what: "the mercenaries stayed after the siege");
        Assert.Contains(Client.Social.ChatManager.MessageDataList.Values, m => m.Message == "The castle siege is over: Owls holds the castle!");
        // Covers the whole run, including packets that no assertion above looks at.
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
