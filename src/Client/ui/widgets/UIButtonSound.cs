using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays a sound when its button is clicked: its own clip data, or the interface sound named after <see cref="AudioClip"/>.</summary>
internal sealed class UIButtonSound : UIBehaviour
{
    public Button? Button;
    public UIClip AudioClip = UIClip.iButtonClick;
    internal AudioClipData? _audioClipData;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button ??= GetComponent<Button>();
        Button?.OnClick.AddListener(Play);
    }

    void Play()
    {
        if (_audioClipData is not null)
            _audioClipData.Play();
        else if (AudioClip != UIClip.None)
            AudioManager.PlayClip(AudioClip.ToString());
    }
}
