using Client.Combat;
using Client.Net;
using Engine;

namespace Demos.Demo;

/// <summary>The combat demo's hits: one every few tenths of a second on the arena's units, in turn.</summary>
internal sealed class CombatDemoScript : Component
{
    // Monsters 11 to 13 and the two casters 1 and 2 of the fx demo's arena.
    static readonly uint[] Units = [11, 12, 13, 1, 2];
    static readonly (int Damage, int Shield, uint Flags)[] Hits =
    [
        (1234, 0, 0), (2870, 0, 0x202), (960, 0, 3), (75, 0, 5), (410, 0, 0x40), (388, 0, 0x80),
        (1500, 250, 0), (0, 0, 0), (0, 0, 8), (0, 0, 7), (642, 0, 1), (120, 0, 6),
    ];

    protected override void OnStart() => StartRoutine(Rounds());

    IEnumerator<Wait> Rounds()
    {
        yield return Wait.Seconds(1.5);
        var life = new byte[Units.Length];
        Array.Fill(life, (byte)100);
        for (int n = 0; ; n++)
        {
            int u = n % Units.Length;
            var (damage, shield, flags) = Hits[n % Hits.Length];
            // Past the packets' gameplay-scene test, which this demo scene is not.
            AttackManager.ShowDamage(Units[u], damage, shield, flags);
            if (n % 4 == 1)
                PacketReceiver.ReceivePacket(new InPacket(PacketCode.ELEMENTAL_DAMAGE, Elemental(Units[u], (byte)(1 + n % 5), 180, (byte)(n % 4))));
            life[u] = (byte)(life[u] <= 10 ? 100 : life[u] - 9);
            AttackManager.ShowLife(Units[u], life[u]);
            yield return Wait.Seconds(0.35);
        }
    }

    static byte[] Elemental(uint index, byte element, int damage, byte kind) =>
        [.. BitConverter.GetBytes(index), element, .. BitConverter.GetBytes(damage), kind];
}
