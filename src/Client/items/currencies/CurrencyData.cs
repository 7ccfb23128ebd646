namespace Client.Items;

internal sealed partial class InventoryManager
{
    /// <summary>One currency the server keeps apart from the bag: its item id, amount and a maximum windows show when above 0.</summary>
    public sealed class CurrencyData
    {
        public ushort ID;
        public long amount;
        public long max_amount;
    }
}
