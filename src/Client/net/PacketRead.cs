namespace Client.Net;

/// <summary>The kinds of field a packet's reader takes (signed and unsigned alike).</summary>
internal enum PacketRead : byte
{
    Byte,
    Short,
    Int,
    Float,
    Long,
    /// <summary>A text up to its 0 byte.</summary>
    Text,
    /// <summary>Bytes taken or skipped as they stand.</summary>
    Raw,
}
