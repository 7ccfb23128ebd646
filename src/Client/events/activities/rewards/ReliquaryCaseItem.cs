using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Events.Activities;

/// <summary>A reward of the reward case as a list model: the reward and its time left when the model was made.</summary>
internal sealed class ReliquaryCaseItem : UIScrollViewItem
{
    public uint Id;
    public Item Item = null!;
    public byte Type;
    public long RemainingTime;
    public bool Interactable = true;
    public float Tick;
    public int TypeKey;
    public byte colorBackgroundID;

    /// <summary>The seconds left at engine time <paramref name="now"/>.</summary>
    public long TimeLeft(double now) => RemainingTime - (long)Math.Floor(now - Tick);

    /// <summary>One entry as the server sends it; the background colour only where the opcode carries it.</summary>
    public static ReliquaryCaseItem Read(InPacket packet, bool withColour, float now) => new()
    {
        Id = packet.GetUInt32(),
        Item = packet.GetItem(),
        Type = packet.GetUInt8(),
        RemainingTime = packet.GetInt64(),
        TypeKey = packet.GetInt32(),
        colorBackgroundID = withColour ? packet.GetUInt8() : (byte)0,
        Tick = now,
    };
}
