using Client.Core;

namespace Client.Combat;

/// <summary>The load payload of a buff's arm, hand or shoulder piece: whose buff it belongs to and which effect asked.</summary>
internal sealed class BuffAttachmentAsync : AsyncData
{
    public ushort BuffID { get; set; }

    public BuffTemplate? Template { get; set; }
}
