using Engine;

namespace Client.Units;

/// <summary>The cosmetic effect shown on an item model: its type, id and effect object.</summary>
public sealed class VisualEffectAttachment
{
    public byte Type { get; set; }
    public ushort Id { get; set; }
    public GameObject? Effect { get; set; }
}
