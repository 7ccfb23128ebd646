using Client.Core;

namespace Client.Units;

/// <summary>
/// The own character's state. So far it holds the experience display switch and the power-bar
/// event that the screen effects listen to; the unit subsystem fills the state from the server.
/// </summary>
public sealed partial class UserManager : SingletonScriptable<UserManager>
{
    /// <summary>One of the own character's four power bars changed: bar id (0 is life) and percent of its maximum.</summary>
    public static event Action<byte, float>? OnUpdatePower;

    /// <summary>Whether experience gains are announced.</summary>
    public bool IsDisplayExperience { get; set; } = true;

    internal static void RaiseUpdatePower(byte id, float percent) => OnUpdatePower?.Invoke(id, percent);
}
