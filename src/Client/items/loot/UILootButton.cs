using Client.Core;
using Engine;

namespace Client.Items;

/// <summary>The HUD's loot button: shown while anything lies on the ground in view; a press opens the loot window.</summary>
internal sealed class UILootButton : Component
{
    [RequiredReference] BoolEventChannelSO _display = null!;
    [RequiredReference] GameObject _button = null!;

    public void Wire(BoolEventChannelSO display, GameObject button)
    {
        _display = display;
        _button = button;
    }

    protected override void OnCreated()
    {
        _display.OnEventRaised += Display;
        _button.SetActive(false);
    }

    protected override void OnDestroyed() => _display.OnEventRaised -= Display;

    void Display(bool show) => _button.SetActive(show);
}
