using Client.Net;

namespace Client.Events.Activities;

/// <summary>A title the character owns; an expiring one carries its time left as sent.</summary>
internal readonly record struct TitleData(uint Id, string Name, bool HasExpirationTime, long RemainingTime)
{
    /// <summary>The fields after the id.</summary>
    public static TitleData Read(uint id, InPacket packet)
    {
        string name = packet.GetString();
        bool expires = packet.GetBool();
        return new TitleData(id, name, expires, expires ? packet.GetInt64() : 0);
    }
}
