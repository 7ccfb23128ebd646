using Engine;

namespace Client.Units;

/// <summary>The pieces a monster model falls into (content); dying does not break them apart yet.</summary>
internal sealed class MonsterDieFragment : Component
{
    public GameObject[] Parts { get; set; } = [];

    public void Die()
    {
    }
}
