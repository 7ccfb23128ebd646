namespace Client.Data;

/// <summary>One possible content of a bag item. <see cref="Flags"/> tells which ranges are meaningful.</summary>
public sealed class ItemBagData
{
    /// <summary>Bits of <see cref="Flags"/>.</summary>
    public static class Flag
    {
        public const ushort STACK = 1;
        public const ushort LEVEL = 2;
        public const ushort LUCK = 4;
        public const ushort OPTION = 8;
        public const ushort ANCIENT = 16;
        public const ushort SOCKET = 32;
        public const ushort EXPIRATION_TIME = 64;
        public const ushort EXCELLENT = 128;
    }

    public ushort ItemId;
    public ushort Flags;
    public int StackMin;
    public int StackMax;
    public byte LevelMin;
    public byte LevelMax;
    public byte Luck;
    public byte OptionMin;
    public byte OptionMax;
    public byte Ancient;
    public byte SocketMin;
    public byte SocketMax;
    public long ExpirationTime;

    /// <summary>True when any bit of <paramref name="flag"/> is set.</summary>
    public bool IsFlag(ushort flag) => (Flags & flag) != 0;

    public ItemBagData Copy() => (ItemBagData)MemberwiseClone();
}
