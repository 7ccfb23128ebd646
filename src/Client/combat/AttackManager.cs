namespace Client.Combat;

/// <summary>The own character's combat service. So far it holds whether damage numbers show on enemies.</summary>
public static class AttackManager
{
    public static bool DisplayDamageEnemies { get; set; } = true;
}
