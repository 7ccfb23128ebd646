using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>A button that asks first: its click opens a yes/no pop-up with a general text; yes raises an int channel with its value.</summary>
internal sealed class UiButtonWithPrompt : UIBehaviour
{
    internal int _promptKey;
    [RequiredReference] internal IntEventChannelSO _eventOnAccept = null!;
    internal int _eventValue;
    internal Button? _button;

    protected override void OnCreated()
    {
        base.OnCreated();
        _button ??= GetComponent<Button>();
        _button?.OnClick.AddListener(Prompt);
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(Prompt);
        base.OnDestroyed();
    }

    void Prompt() => UIPopUpManager.Show(new PopUpData
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Content = _promptKey,
        OnAccept = () => _eventOnAccept.RaiseEvent(_eventValue),
    });
}
