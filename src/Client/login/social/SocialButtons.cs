using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The row of social-login buttons, by provider.</summary>
public sealed record SocialButtons(GameObject Container, Button Google, Button Facebook, Button FacebookPH, Button Apple)
{
    /// <summary>The buttons by platform code (Google 1, Apple 2, Facebook 3, Facebook PH 4); none at 0.</summary>
    public IReadOnlyList<Button?> ByPlatformCode => [null, Google, Apple, Facebook, FacebookPH];
}
