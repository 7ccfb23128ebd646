/*
 * Names the values packed into a damage word: the low four bits hold one type, and the bits above
 * are flags that can be combined with it.
 */
namespace Client.Combat;

/// <summary>The flag word of DAMAGE and the kind byte of ELEMENTAL_DAMAGE.</summary>
internal static class DamageData
{
    public const uint TYPE_MASK = 15;
    public const uint TYPE_NORMAL = 0;
    public const uint TYPE_IGNORE = 1;
    public const uint TYPE_EXCELLENT = 2;
    public const uint TYPE_CRITICAL = 3;
    public const uint TYPE_REFLECT = 4;
    public const uint TYPE_POISON = 5;
    public const uint TYPE_DEBUFF = 6;
    public const uint TYPE_RESIST = 7;
    public const uint TYPE_BLOCK = 8;
    public const uint TYPE_PARRY = 9;
    public const uint TYPE_ABSORB = 10;

    /// <summary>
    /// These start above TYPE_MASK, so 67 is PROP_DOUBLE (64) with TYPE_CRITICAL (67 &amp; 15 = 3).
    /// </summary>
    public const uint PROP_RIGHT = 16;
    public const uint PROP_LEFT = 32;
    public const uint PROP_DOUBLE = 64;
    public const uint PROP_COMBO = 128;
    public const uint PROP_TRIPLE = 256;
    public const uint PROP_INTERRUPT = 512;

    public const byte ELEMENTAL_AVOID = 1;
    public const byte ELEMENTAL_CRITICAL = 2;
    public const byte ELEMENTAL_PUNISH = 3;
}
