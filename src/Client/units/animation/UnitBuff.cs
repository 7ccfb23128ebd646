using Engine;

namespace Client.Units;

/// <summary>One active buff of a unit with the effect object that shows it, if any.</summary>
internal sealed class UnitBuff
{
    public ushort ID { get; set; }
    public GameObject? EffectObject { get; set; }
}
