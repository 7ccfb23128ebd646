using Client.Core;
using Client.UI;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The HUD button over the attack button that starts and stops automatic play. It shows the
/// running state as automatic play reports it (a start refused by the server leaves it stopped)
/// and hides with the skill bar on safe ground, where automatic play cannot run.
/// </summary>
internal sealed class UIAutoPlayToggle : Component
{
    public const int StartText = 2358;
    public const int StopText = 2359;

    static readonly Color StoppedTint = Color.White;
    static readonly Color RunningTint = new(0.55f, 1f, 0.55f);

    [RequiredReference] internal Button? _button;
    [RequiredReference] internal Image? _image;
    [RequiredReference] internal UIText? _text;
    [RequiredReference] internal GameObject? _body;

    /// <summary>The state the button shows.</summary>
    public bool State { get; private set; }

    public void Wire(Button button, Image image, UIText text, GameObject body)
    {
        _button = button;
        _image = image;
        _text = text;
        _body = body;
    }

    protected override void OnCreated()
    {
        AutoAttack.OnUpdateStatus += ShowState;
        WorldManager.OnUpdateSafeZone += HandleUpdateSafeZone;
        _button?.OnClick.AddListener(OnClick);
        ShowState(AutoAttack.IsAutoAttack);
        _body?.SetActive(UISkillAction.IsShownAt(WorldManager.IsSafe, WorldManager.World));
    }

    protected override void OnDestroyed()
    {
        AutoAttack.OnUpdateStatus -= ShowState;
        WorldManager.OnUpdateSafeZone -= HandleUpdateSafeZone;
    }

    public void OnClick() => AutoAttack.StartStopAutoAttack(!AutoAttack.IsAutoAttack);

    void ShowState(bool running)
    {
        State = running;
        _text?.SetTextId(running ? StopText : StartText);
        if (_image is { } image)
            image.Color = running ? RunningTint : StoppedTint;
    }

    void HandleUpdateSafeZone(bool safe, ushort map) => _body?.SetActive(UISkillAction.IsShownAt(safe, map));
}
