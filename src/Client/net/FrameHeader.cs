namespace Client.Net;

/// <summary>The unscrambled header of one frame. <see cref="Size"/> counts the opcode and size fields
/// (6 bytes) plus the body.</summary>
public readonly record struct FrameHeader(byte Key, uint Serial, ushort Code, int Size)
{
    public int BodyLength => Size - PacketEncode.ENCODE_DECODE_FIX_SIZE;
}
