namespace Client.Auction;

// The character auction house window; its listing record travels on a shared channel, so it is
// defined first.
internal partial class UiCharacterAH
{
    /// <summary>One listed character; listeners share the same object.</summary>
    public sealed class CharacterData
    {
        public uint Id;
        public string charName = string.Empty;
        public byte classId;
        public int lvl;
        public long price;
        public ushort currencyId;

        /// <summary>The base class: the class id's high four bits.</summary>
        public byte baseClass => (byte)(classId >> 4);
    }
}
