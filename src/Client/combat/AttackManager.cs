using Client.Core;

namespace Client.Combat;

/// <summary>The own character's combat service. So far it holds whether damage numbers show on enemies.</summary>
public static class AttackManager
{
    static AttackManager() => ClientState.Register(typeof(AttackManager), static () => DisplayDamageEnemies = true);

    public static bool DisplayDamageEnemies { get; set; } = true;
}
