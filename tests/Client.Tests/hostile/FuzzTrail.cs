using System.Text;
using Client.Net;

namespace Client.Tests.Hostile;

/// <summary>What a fuzz failure names: the last inputs (opcode and the head of the body) and the last
/// changes of the game link (the endpoint it would connect to, up or down), each with its input number.
/// A link poisoned by one input can fail thousands of inputs later; the link's lines name that input.</summary>
internal sealed class FuzzTrail
{
    const int Kept = 16;
    readonly Queue<string> _inputs = new();
    readonly Queue<string> _link = new();
    (string Address, ushort Port, bool Up) _last = (NetworkManager.Address, NetworkManager.Port, NetworkManager.IsConnected);

    public void Input(long at, ushort code, byte[] body) =>
        Keep(_inputs, $"{at}: {code} ({body.Length} B) {Convert.ToHexString(body, 0, Math.Min(body.Length, 24))}");

    /// <summary>After input <paramref name="at"/> of <paramref name="code"/>: notes a change of the link.</summary>
    public void Link(long at, ushort code)
    {
        var now = (NetworkManager.Address, NetworkManager.Port, NetworkManager.IsConnected);
        if (now == _last) return;
        _last = now;
        Keep(_link, $"{at} ({code}): {ServerEndpoint.Printable(now.Address)} port {now.Port}, {(now.IsConnected ? "up" : "down")}");
    }

    static void Keep(Queue<string> queue, string line)
    {
        queue.Enqueue(line);
        if (queue.Count > Kept) queue.Dequeue();
    }

    public override string ToString()
    {
        var text = new StringBuilder("last inputs:\n  ");
        text.AppendJoin("\n  ", _inputs);
        text.Append("\nlast changes of the game link:\n  ");
        text.AppendJoin("\n  ", _link);
        return text.ToString();
    }
}
