/*
 * Shows or hides its own game object as a bool channel tells it, and pulses the image while shown.
 * OnCreated hides the object and subscribes; the subscription lasts until OnDestroyed, not just
 * while the button shows. HandleDisplay keeps the Flash routine in _flashing so that hiding can
 * stop it.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The HUD button shown while friend requests wait: it flashes, and chimes when it first appears.</summary>
internal sealed class UIIncomingFriendButton : Component
{
    public const float FadeSeconds = 2f;

    [RequiredReference] BoolEventChannelSO _incomingFriendButtonDisplayEvent = null!;
    [RequiredReference] Image _image = null!;
    Routine? _flashing;

    public void Wire(BoolEventChannelSO display, Image image) => (_incomingFriendButtonDisplayEvent, _image) = (display, image);

    public bool IsShown => GameObject.ActiveSelf;

    protected override void OnCreated()
    {
        GameObject.SetActive(false);
        _incomingFriendButtonDisplayEvent.OnEventRaised += HandleDisplay;
    }

    protected override void OnDestroyed() => _incomingFriendButtonDisplayEvent.OnEventRaised -= HandleDisplay;

    public void HandleDisplay(bool show)
    {
        if (!show)
        {
            StopRoutine(_flashing);
            _flashing = null;
            // The fade may have been stopped midway, so the image is made opaque again.
            _image.Color = _image.Color with { A = 1f };
            GameObject.SetActive(false);
            return;
        }
        // A repeated true must not start a second Flash or chime again.
        if (GameObject.ActiveSelf)
            return;
        GameObject.SetActive(true);
        _flashing = StartRoutine(Flash());
        AudioManager.PlayClip(UIClip.iChatChime.ToString());
    }

    IEnumerator<Wait> Flash()
    {
        while (true)
        {
            // One leg dims, the next brightens, 2 s each, so a pulse takes 4 s; at t = 1 of the
            // first leg alpha is 1 - 0.5 * 0.5 = 0.75.
            foreach (var (from, to) in new[] { (1f, 0.5f), (0.5f, 1f) })
                for (float t = 0; t < FadeSeconds; t += Time.DeltaTime)
                {
                    _image.Color = _image.Color with { A = from + (to - from) * (t / FadeSeconds) };
                    yield return Wait.NextFrame;
                }
        }
    }
}
