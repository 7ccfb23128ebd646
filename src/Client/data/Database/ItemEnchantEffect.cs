namespace Client.Data;

public static partial class Database
{
    /// <summary>The enchantment glows of one item: every "ItemEnchantEffect" row of the item adds a node.</summary>
    public sealed class ItemEnchantEffect
    {
        readonly List<Node> _nodes = [];

        public ItemEnchantEffect(ushort id) => Id = id;

        public ushort Id { get; }
        public IReadOnlyList<Node> Nodes => _nodes;

        public void Read(LineReader line)
        {
            byte r = line.GetUInt8();
            byte g = line.GetUInt8();
            byte b = line.GetUInt8();
            int meshIndex = line.GetInt32();
            _nodes.Add(new Node(r, g, b, meshIndex));
        }

        public sealed record Node(byte R, byte G, byte B, int MeshIndex);
    }
}
