using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>What the captcha window's builder hands it; every member is needed.</summary>
internal sealed class UICaptchaParts
{
    public required UIWindow Window { get; init; }
    /// <summary>Connect server (login scene) when set, game server otherwise.</summary>
    public required bool IsLogin { get; init; }
    public required ListActionChannelSO ListActionChannel { get; init; }
    public required Text NumberInput { get; init; }
    public required Transform Content { get; init; }
    /// <summary>Makes one keypad key under the given parent.</summary>
    public required Func<Transform, (Button Button, Text Label)> KeyTemplate { get; init; }
    public required GameObject Spinner { get; init; }
    public required Image CaptchaImage { get; init; }
    public required CanvasGroup AcceptButtonCanvasGroup { get; init; }
    public required Button AcceptButton { get; init; }
    public required Button CancelButton { get; init; }
}
