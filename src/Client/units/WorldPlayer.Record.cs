using Client.Net;
using Client.Social;
using Engine;

namespace Client.Units;

internal sealed partial class WorldPlayer
{
    /// <summary>The posture byte: 0 standing, 1 hidden, 2 sitting, 3 on a chair, 4 floating, 5 leaning.</summary>
    public byte State { get; internal set; }

    /// <summary>The companion creature being loaded (65535 none) and the slot it came from (255 none).</summary>
    public ushort LoadingVornID { get; internal set; } = 65535;
    public byte VornSlot { get; internal set; } = 255;

    /// <summary>Reads the player record that follows the index and shows the player.</summary>
    public void Load(InPacket packet) => throw new NotImplementedException("the player record is not read yet");

    public void SetState(byte state) => State = state;

    public void SetPKLevel(byte level) => throw new NotImplementedException("PK colours are not applied yet");

    public void SetTeam(Color color, string teamName, byte[] teamEmblem) => throw new NotImplementedException("event teams are not shown yet");

    public void SetGuildInfo(GuildInfo? info) => throw new NotImplementedException("guild lines are not shown yet");

    public void SetVorn(ushort itemId, byte slot) => throw new NotImplementedException("companion creatures are not shown yet");

    public void DestroyVorn() => throw new NotImplementedException("companion creatures are not shown yet");
}
