namespace Client.Data;

public static partial class Database
{
    /// <summary>The effects of one item: every "ItemEffect" row of the item adds a node.</summary>
    public sealed class ItemEffect
    {
        readonly List<Node> _nodes = [];

        public ItemEffect(ushort id) => Id = id;

        public ushort Id { get; }
        public IReadOnlyList<Node> Nodes => _nodes;

        public void Read(LineReader line)
        {
            string effect = line.GetString();
            string id = line.GetString();
            byte toChild = line.GetUInt8();
            _nodes.Add(new Node(effect, id, toChild));
        }

        public sealed record Node(string Effect, string Id, byte ToChild);
    }
}
