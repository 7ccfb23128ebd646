using System.Globalization;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>The idle variants of NPC models ("Idle00", "Idle01", ...), hashed once per number.</summary>
internal static class NpcAnimation
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<int, int> StateHashes = new();
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>How many idle numbers were hashed so far.</summary>
    internal static int Count => S.StateHashes.Count;

    public static int GetIdle(int id)
    {
        var hashes = S.StateHashes;
        if (!hashes.TryGetValue(id, out int hash))
        {
            hash = Animator.StringToHash("Idle0" + id.ToString(CultureInfo.InvariantCulture));
            hashes.Add(id, hash);
        }
        return hash;
    }
}
