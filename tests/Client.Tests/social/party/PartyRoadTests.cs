using System.Numerics;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Sandbox.World;
using Sandbox.World.Party;

namespace Client.Tests.Social.Party;

/// <summary>
/// The party as a player has it against the Sandbox: a stand-in's invitation comes up and is
/// accepted, the party's bars and places arrive, the player frame's menu leaves it; and a stand-in
/// clicked in town is invited, traded with and befriended from the target frame's menu.
/// </summary>
public sealed class PartyRoadTests
{
    [Fact]
    public async Task A_stand_ins_invitation_is_accepted_its_party_kept_current_and_left_from_the_player_frame()
    {
        await using var characters = Enter(inviteDelay: 1);
        var road = characters.Road;
        var session = road.Session();

        UIPopUp? invitation = null;
        road.RunUntil(() => (invitation = road.PopUps.FirstOrDefault(p => road.PopUpText(p).Contains(WorldParty.InvitingStandIn))) is not null,
            30, "the stand-in's invitation did not come up");
        road.Click(invitation!.AcceptButton!.RectTransform);
        road.RunUntil(() => PartyManager.IsParty && PartyManager.Members.Count == 2, 30, "the party's member list did not arrive");
        var partyFrame = road.Find<UIParty>()!;
        road.RunUntil(() => partyFrame.IsShown && partyFrame.GameObject.ActiveInHierarchy && partyFrame.Rows.Count == 1, 10, "the party frame did not show Corvin");

        var corvin = PartyManager.Members.Values.Single(m => m.Name == WorldParty.InvitingStandIn);
        Assert.True(corvin.IsLeader);
        Assert.False(PartyManager.IsLeader());
        Assert.True(PartyManager.IsPartyMember(corvin.Index));
        road.RunUntil(() => corvin.HP > 0 && corvin.ClassId != PartyMember.NoClass && corvin.X > 0, 30, "the stand-in's bars and place did not arrive");
        Assert.Equal(0, corvin.MapId);

        var frame = road.Find<UIPlayerFrame>()!;
        Assert.True(frame._leaveButton.GameObject.ActiveSelf);
        Assert.False(frame._summonButton.GameObject.ActiveSelf);
        road.Click(frame._avatarButton.RectTransform);
        road.Click(frame._leaveButton.RectTransform);
        road.RunUntil(() => !PartyManager.IsParty, 30, "leaving did not end the party");
        Assert.Null(road.Sandbox.World.Party.PartyOf(session.Index));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_stand_in_clicked_in_town_is_invited_asked_to_trade_and_befriended_from_the_target_frame()
    {
        await using var characters = Enter(inviteDelay: null);
        var road = characters.Road;
        var session = road.Session();
        var world = road.Sandbox.World;

        var standIn = world.Population.StandIns.First(s => s.Name == "Aldric");
        var target = UITargetFrame.Instance;
        // The stand-in walks while the pointer comes down: the player presses again until the press lands on him.
        // He strolls the whole square and may stay away from the middle of the screen for most of a minute:
        // then the player walks up to him first.
        var me = ViewportManager.Me!;
        var walk = road.Host.Channel(MoveInputChannels.TerrainClick);
        road.RunUntil(() =>
        {
            if (target.IsOpen && target.Name.Value == "Aldric")
                return true;
            if (ViewportManager.FindPlayer(standIn.Index) is not { } unit)
                return false;
            if (OnScreen(road, unit, out var at))
                road.PressAt(new Vector2(at.X, at.Y));
            else if (!me.IsMove)
                walk.RaiseEvent(unit.Transform.Position);
            return target.IsOpen && target.Name.Value == "Aldric";
        }, 30, "the target frame did not show the stand-in");

        Menu(road, target, TargetOptions.PARTY);
        road.RunUntil(() => PartyManager.IsParty && PartyManager.IsLeader() && PartyManager.IsPartyMember(standIn.Index), 30, "the stand-in did not join");
        var frame = road.Find<UIPlayerFrame>()!;
        road.RunUntil(() => frame._partyLeader.ActiveSelf && frame._summonButton.GameObject.ActiveSelf, 5, "the player frame does not show the lead");

        Menu(road, target, TargetOptions.TRADE);
        Menu(road, target, TargetOptions.ADD_FRIEND);
        road.RunUntil(() => session.SentOf(PacketCode.TRADE_OPEN).Any() && session.SentOf(PacketCode.SOCIAL_FRIEND_ADD).Any(), 30, "the stand-in did not answer");
        Assert.Equal(0, session.SentOf(PacketCode.SOCIAL_FRIEND_ADD).Single().Reader().GetUInt8());
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>Plays the sample character from the select scene, with the stand-in's invitation that many seconds after arrival.</summary>
    static CharacterRoad Enter(int? inviteDelay)
    {
        var characters = CharacterRoad.Start(script: s => s.World.Party.StandInInviteDelaySeconds = inviteDelay);
        characters.Select!.View.PlayButton.Press();
        characters.Road.WaitInWorld("the world did not load");
        characters.Road.CloseNotices();
        return characters;
    }

    /// <summary>Opens the frame's menu with a tap on the frame and presses one of its entries.</summary>
    static void Menu(LoginRoad road, UITargetFrame frame, TargetOptions entry)
    {
        road.Click(frame.Name.RectTransform);
        Assert.True(frame.Menu.Enabled);
        var button = frame.MenuButtons[(int)entry];
        Assert.True(button.ActiveSelf, entry + " is not offered");
        road.Click(button.GetComponent<Engine.UI.RectTransform>()!);
        Assert.False(frame.Menu.Enabled);
    }

    static bool OnScreen(LoginRoad road, Client.Units.WorldUnit unit, out Vector3 at)
    {
        at = default;
        if (CameraManager.Camera is not { } camera)
            return false;
        at = camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0f, 0.5f, 0f));
        // Away from the HUD's frames along the top and the bars along the bottom.
        return at.Z > 0 && at.X is > 200 and < 1080 && at.Y > 200 && at.Y < road.Host.Runtime.Screen.Height - 200;
    }
}
