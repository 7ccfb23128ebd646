namespace Client.Combat;

/// <summary>The kind byte of the server's attack echo.</summary>
internal static class AttackType
{
    public const byte NORMAL = 0;
    public const byte SKILL = 1;

    /// <summary>A creature's special attack.</summary>
    public const byte SPECIAL_SKILL = 2;

    /// <summary>Only a hit effect on a unit.</summary>
    public const byte EFFECT = 3;
}
