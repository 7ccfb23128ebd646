using Client.Core;

namespace Client.Units;

/// <summary>Payload of a cosmetic effect's load: the player, the effect and the slot it is meant for
/// (16 body, 7 wings, 0 and 1 the hands, 12 the mount).</summary>
internal sealed class VisualEffectAsync : AsyncData
{
    public WorldPlayer? Player { get; init; }
    public byte Type { get; init; }
    public ushort ID { get; init; }
    public byte Slot { get; init; }
}
