namespace Client.Units;

/// <summary>The own character's four power bars, as the server numbers them.</summary>
internal static class UnitPower
{
    public const byte Life = 0;
    public const byte Mana = 1;
    public const byte Shield = 2;
    public const byte Stamina = 3;
    public const byte Max = 4;
}
