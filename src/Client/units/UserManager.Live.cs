using Client.Core;

namespace Client.Units;

public sealed partial class UserManager
{
    /// <summary>True only in the gameplay scene while the own player's unit exists and is alive.</summary>
    public static bool IsLive => SceneLoader.IsGameplay && ViewportManager.Me is { IsLive: true };
}
