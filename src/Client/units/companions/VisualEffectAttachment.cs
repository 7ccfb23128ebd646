using Engine;

namespace Client.Units;

/// <summary>A cosmetic effect in place on a player or a mount; the effect object is none while it loads.</summary>
public sealed class VisualEffectAttachment
{
    public byte Type { get; set; }
    public ushort ID { get; set; }
    public GameObject? Effect { get; set; }
}
