using Client.Net;

namespace Client.Social;

// The server's member list, member values, positions, quest flags, removals and the leave.
internal static partial class PartyManager
{
    /// <summary>PARTY_UPDATE_INFO: the whole member list; the first one joins the party.</summary>
    public static void HandleUpdateInfo(InPacket packet)
    {
        Join();
        // The dropped entries keep their plates' bars: the new list shows whom it names.
        Members.Clear();
        int count = packet.GetUInt8();
        for (int i = 0; i < count; i++)
        {
            var member = new PartyMember
            {
                Id = packet.GetUInt8(),
                IsMe = packet.GetBool(),
                IsLeader = packet.GetBool(),
                Display = packet.GetBool(),
                Index = packet.GetUInt32(),
                Name = packet.GetString(),
            };
            AddMember(member);
        }
        S.OnUpdateMembers?.Invoke();
    }

    /// <summary>PARTY_UPDATE: tagged values per member; values of an unknown member are read and dropped.</summary>
    public static void HandleUpdate(InPacket packet)
    {
        while (!packet.IsEmpty)
        {
            var member = GetMember(packet.GetUInt8());
            int count = packet.GetUInt8();
            for (int i = 0; i < count; i++)
                ReadValue(packet, member ?? S.Discard);
            if (member is not null && count > 0)
                RaiseUpdateMember(member);
        }
    }

    static void ReadValue(InPacket packet, PartyMember member)
    {
        switch (packet.GetUInt8())
        {
            case 0: member.HP = packet.GetUInt8(); break;
            case 1: member.MP = packet.GetUInt8(); break;
            case 2: member.SH = packet.GetUInt8(); break;
            case 3: member.ST = packet.GetUInt8(); break;
            case 4: member.Experience = packet.GetUInt8(); break;
            case 5: member.Level = packet.GetInt32(); break;
            case 6: member.ClassId = packet.GetUInt8(); break;
            // Later tags carry no value.
        }
    }

    /// <summary>PARTY_POSITION: each member's world and place.</summary>
    public static void HandlePosition(InPacket packet)
    {
        while (!packet.IsEmpty)
        {
            var member = GetMember(packet.GetUInt8());
            ushort map = packet.GetUInt16();
            float x = packet.GetFloat();
            float y = packet.GetFloat();
            if (member is null)
                continue;
            member.MapId = map;
            member.X = Client.Core.Finite.Or(x, member.X);
            member.Y = Client.Core.Finite.Or(y, member.Y);
            RaiseUpdateMember(member);
        }
    }

    /// <summary>PARTY_ONQUEST: which members are busy with a quest.</summary>
    public static void HandleOnQuest(InPacket packet)
    {
        while (!packet.IsEmpty)
        {
            var member = GetMember(packet.GetUInt8());
            bool onQuest = packet.GetBool();
            if (member is null)
                continue;
            member.OnQuest = onQuest;
            RaiseUpdateMember(member);
        }
    }

    public static void HandleMemberRemove(InPacket packet) => RemoveMember(packet.GetUInt8());

    public static void HandleLeave(InPacket packet) => Leave();
}
