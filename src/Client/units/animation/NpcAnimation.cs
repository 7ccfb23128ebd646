using System.Globalization;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>The idle variants of NPC models ("Idle00", "Idle01", ...), hashed once per number.</summary>
internal static class NpcAnimation
{
    static readonly SortedDictionary<int, int> _stateHashes = new();

    static NpcAnimation() => ClientState.Register(typeof(NpcAnimation), Clear);

    /// <summary>How many idle numbers were hashed so far.</summary>
    internal static int Count => _stateHashes.Count;

    public static int GetIdle(int id)
    {
        if (!_stateHashes.TryGetValue(id, out int hash))
        {
            hash = Animator.StringToHash("Idle0" + id.ToString(CultureInfo.InvariantCulture));
            _stateHashes.Add(id, hash);
        }
        return hash;
    }

    internal static void Clear() => _stateHashes.Clear();
}
