using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays a sound when its toggle turns on (on every change with <see cref="IgnoreCheck"/>), even over sounds already playing.</summary>
internal sealed class UIToggleSound : UIBehaviour
{
    public Toggle? Toggle;
    public UIClip AudioClip = UIClip.iButtonClick;
    public bool IgnoreCheck;
    internal AudioClipData? _audioClipData;

    protected override void OnCreated()
    {
        base.OnCreated();
        Toggle ??= GetComponent<Toggle>();
        Toggle?.OnValueChanged.AddListener(OnChanged);
    }

    void OnChanged(bool on)
    {
        if (!on && !IgnoreCheck)
            return;
        if (_audioClipData is not null)
            _audioClipData.Play();
        else if (AudioClip != UIClip.None)
            AudioManager.InstanceIfPresent?.PlayForce(AudioClip);
    }
}
