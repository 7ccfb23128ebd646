using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;

namespace Client.Tests.Social.Party;

/// <summary>
/// The composition root installed over the kit's canvas, the own character at index
/// <see cref="Own"/>, the party texts the pop-ups show, and what the party raises, in order.
/// </summary>
sealed class PartyFixture : IDisposable
{
    public const uint Own = 100;

    readonly TableSet _tables = new TableSet().WithTexts(LanguageFile.Text,
        (213, "Party"), (806, "Already in a party."), (819, "{0} invites you."), (820, "Join"), (821, "Refuse"),
        (1950, "Wait {0} s."), (2450, "Try again in {0}."), (822, "Refused."), (826, "Not possible."), (803, "{0} Hour"), (1283, "{0} Minutes")).Load();

    public PartyFixture()
    {
        TestClient.Start();
        UserManager.Instance.Init();
        UserManager.Instance.Index = Own;
        Kit.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        PartyManager.OnJoinEvent += () => Events.Add("join");
        PartyManager.OnLeaveEvent += () => Events.Add("leave");
        PartyManager.OnUpdateMembers += () => Events.Add("members");
        PartyManager.OnUpdateMember += m => Events.Add("member " + m.Id);
        PartyManager.OnRemoveMember += id => Events.Add("remove " + id);
    }

    public KitFixture Kit { get; } = new();

    public List<PopUpData> PopUps { get; } = [];

    public List<string> Events { get; } = [];

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public List<InPacket> Sent(ushort code) => Kit.Sent.Packets.Where(p => p.Code == code).Select(PacketSinkRecorder.Read).ToList();

    /// <summary>A member list: (id, is me, leads, index, name) per member.</summary>
    public static OutPacket Members(params (byte Id, bool Me, bool Leader, uint Index, string Name)[] members)
    {
        var packet = OutPacket.Create(PacketCode.PARTY_UPDATE_INFO).AddUInt8((byte)members.Length);
        foreach (var m in members)
            packet.AddUInt8(m.Id).AddBool(m.Me).AddBool(m.Leader).AddBool(true).AddUInt32(m.Index).AddString(m.Name);
        return packet;
    }

    /// <summary>Joins a party of the own character (id 1, leading when asked) and two others.</summary>
    public void JoinParty(bool leading = false)
    {
        Feed(Members((1, true, leading, Own, "Me"), (2, false, !leading, 201, "Aldric"), (3, false, false, 202, "Brenna")));
        Events.Clear();
    }

    public void Dispose()
    {
        Kit.Dispose();
    }
}
