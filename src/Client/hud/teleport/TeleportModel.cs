using Client.Net;
using Client.UI;

namespace Client.Hud.DataModel;

/// <summary>One destination of the warp and faction lists, and the row model that shows it.</summary>
internal sealed class TeleportModel : UIScrollViewItem
{
    /// <summary>The flag bit that puts a destination into the second list and marks its name.</summary>
    public const uint SecondListFlag = 1;

    public ushort Id;
    public string Name = string.Empty;
    public long Price;
    public int Level;
    public byte Quest;
    public ushort MapId;
    public ushort DisplayMapId;
    public byte ZoneId;
    public uint Flag;
    public bool IsCustom;
    public bool Unlocked = true;
    public int DescKey = -1;
    public ushort ItemReqID;
    public long ItemPrice;
    public bool IsOn;

    public bool IsFlag(uint bits) => (Flag & bits) != 0;

    /// <summary>One record of the destination lists (345, 618); a destination on map 0 starts selected.</summary>
    public static TeleportModel Read(InPacket packet)
    {
        var model = new TeleportModel
        {
            Id = packet.GetUInt16(),
            Name = packet.GetString(),
            Price = packet.GetInt64(),
            Level = packet.GetInt32(),
            Quest = packet.GetUInt8(),
            MapId = packet.GetUInt16(),
            DisplayMapId = packet.GetUInt16(),
            ZoneId = packet.GetUInt8(),
            Flag = packet.GetUInt32(),
            IsCustom = packet.GetBool(),
        };
        model.IsOn = model.MapId == 0;
        return model;
    }
}
