using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;

namespace Client.Social;

/// <summary>
/// What the client knows of the party the own character belongs to: whether it is in one, its
/// members with their bars, levels, classes and places, and who leads. The server is
/// authoritative; the handlers fill the list from its packets and the events tell the HUD, the
/// chat and the name plates what changed.
/// </summary>
internal static partial class PartyManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OnJoinEvent;
        public Action? OnLeaveEvent;
        public Action? OnUpdateMembers;
        public Action<PartyMember>? OnUpdateMember;
        public Action<byte>? OnRemoveMember;
        public bool IsParty;
        public readonly SortedDictionary<byte, PartyMember> Members = new();
        // Absorbs the values of a member the list does not hold.
        public readonly PartyMember Discard = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action? OnJoinEvent { add => S.OnJoinEvent += value; remove => S.OnJoinEvent -= value; }
    public static event Action? OnLeaveEvent { add => S.OnLeaveEvent += value; remove => S.OnLeaveEvent -= value; }

    /// <summary>The member list was replaced.</summary>
    public static event Action? OnUpdateMembers { add => S.OnUpdateMembers += value; remove => S.OnUpdateMembers -= value; }

    /// <summary>One member's values changed.</summary>
    public static event Action<PartyMember>? OnUpdateMember { add => S.OnUpdateMember += value; remove => S.OnUpdateMember -= value; }

    /// <summary>A member id was removed (also raised for an id the list did not hold).</summary>
    public static event Action<byte>? OnRemoveMember { add => S.OnRemoveMember += value; remove => S.OnRemoveMember -= value; }

    public static bool IsParty { get => S.IsParty; private set => S.IsParty = value; }

    /// <summary>The members by member id, in ascending id order.</summary>
    public static SortedDictionary<byte, PartyMember> Members => S.Members;

    public static void SendRequest(uint index) => OutPacket.Create(PacketCode.PARTY_REQUEST).AddUInt32(index).Send();

    /// <summary>The answer to an invitation: 1 accepts, 0 refuses.</summary>
    public static void SendAnswer(byte result) => OutPacket.Create(PacketCode.PARTY_ANSWER).AddUInt8(result).Send();

    public static PartyMember? GetMember(byte id) => Members.GetValueOrDefault(id);

    public static PartyMember? FindMember(uint index) => Members.Values.FirstOrDefault(m => m.Index == index);

    public static PartyMember? GetMe() => Members.Values.FirstOrDefault(static m => m.IsMe);

    /// <summary>Answers from the list alone, whether or not a party is held.</summary>
    public static bool IsPartyMember(uint index) => FindMember(index) is not null;

    static uint OwnIndex => UserManager.Instance.Index;

    public static bool IsLeader() => IsParty && FindMember(OwnIndex) is { IsLeader: true };

    /// <summary>Outside a party anyone may invite; inside only the leader, or anyone while the list lacks the own entry.</summary>
    public static bool IsAllowedToInvite() => !IsParty || FindMember(OwnIndex) is not { } me || me.IsLeader;

    /// <summary>
    /// The visible member at or below <paramref name="percent"/> life with the lowest life, within
    /// <paramref name="range"/> cells and no wall between; on a tie the later member id wins.
    /// </summary>
    public static WorldPlayer? FindLowestHPMember(byte percent, float range)
    {
        if (ViewportManager.Player is not { } me)
            return null;
        int bound = percent;
        WorldPlayer? choice = null;
        foreach (var member in Members.Values)
        {
            if (member.Index == me.ID || ViewportManager.FindPlayer(member.Index) is not { } unit)
                continue;
            if (WorldData.DistanceFloor(unit.Transform.Position, me.Transform.Position) > range || WorldManager.IsWall(me, unit))
                continue;
            if (member.HP <= bound)
            {
                choice = unit;
                bound = member.HP;
            }
        }
        return choice;
    }

    public static void Join()
    {
        if (IsParty)
            return;
        IsParty = true;
        S.OnJoinEvent?.Invoke();
    }

    public static void Leave()
    {
        if (!IsParty)
            return;
        IsParty = false;
        foreach (var member in Members.Values)
            ViewportManager.FindUnit(member.Index)?.SetDisplayHP(false);
        Members.Clear();
        S.OnLeaveEvent?.Invoke();
    }

    public static void AddMember(PartyMember member)
    {
        Members[member.Id] = member;
        // Whether the bar really shows is the plate's HP-bar setting's call.
        ViewportManager.FindUnit(member.Index)?.SetDisplayHP(true);
    }

    public static void RemoveMember(byte id)
    {
        if (Members.Remove(id, out var member))
            ViewportManager.FindUnit(member.Index)?.SetDisplayHP(false);
        S.OnRemoveMember?.Invoke(id);
    }

    public static void HandleUpdateName(uint index, string name)
    {
        foreach (var member in Members.Values.Where(m => m.Index == index).ToList())
        {
            member.Name = name;
            S.OnUpdateMember?.Invoke(member);
        }
    }

    public static void OnDisconnect() => Leave();

    public static void HandleLoadScene(int scene) => Leave();

    static void RaiseUpdateMember(PartyMember member) => S.OnUpdateMember?.Invoke(member);
}
