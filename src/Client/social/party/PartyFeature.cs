/*
 * Connects PartyManager's static handlers to the packet receiver, the social hook and three client
 * events. The handlers look up the party state in the current client context on each call, so
 * installing them binds no particular state. Some change the member list, while others only show
 * the server's result in a pop-up.
 */
using Client.Core;
using Client.Net;
using Client.Units;

namespace Client.Social;

/// <summary>What the party contributes when the client is put together: the fixed routes of the
/// party messages and the moments the party is left (a lost game link, any scene load).</summary>
internal static class PartyFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_REQUEST, PartyManager.HandleRequest);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_ANSWER, PartyManager.HandleAnswer);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_MEMBER_REMOVE, PartyManager.HandleMemberRemove);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_UPDATE_INFO, PartyManager.HandleUpdateInfo);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_UPDATE, PartyManager.HandleUpdate);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_POSITION, PartyManager.HandlePosition);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_LEAVE, PartyManager.HandleLeave);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_LEADER_CHANGE, PartyManager.HandleLeaderChange);
        // Lets callers of the hook ask about membership by unit index; the answer comes from the
        // member list, not from IsParty.
        SocialHooks.IsPartyMember = PartyManager.IsPartyMember;
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_MOVE, PartyManager.HandleMove);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_ASSIST, PartyManager.HandleAssist);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_SUMMON, PartyManager.HandleSummon);
        PacketReceiver.SetFixedHandler(PacketCode.PARTY_ONQUEST, PartyManager.HandleOnQuest);

        UserManager.OnUpdateName += PartyManager.HandleUpdateName;
        // This and the scene load below both end in Leave, which returns at once when no party is
        // held.
        NetworkManager.OnDisconnect += PartyManager.OnDisconnect;
        SceneLoader.OnLoadScene += PartyManager.HandleLoadScene;
    }
}
