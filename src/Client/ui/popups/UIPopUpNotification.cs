using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>One line that stays a moment, fades out and goes back to its pool.</summary>
public sealed class UIPopUpNotification : Component
{
    internal CanvasGroup? _canvasGroup;
    internal Text? _text;
    internal float _timeBeforeFade = 2f;
    internal float _fadeDuration = 1.5f;
    internal UIPool? _pool;

    public Text? Label => _text;

    public void SetData(PopUpData data)
    {
        _text?.SetTextAndClear(data.Content.GetText());
        StopAllRoutines();
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 1f;
        StartRoutine(Fade());
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(_timeBeforeFade);
        for (float t = 0f; t < _fadeDuration; t += Time.DeltaTime)
        {
            if (_canvasGroup is not null)
                _canvasGroup.Alpha = 1f - t / _fadeDuration;
            yield return Wait.NextFrame;
        }
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0f;
        // Back to the pool, so that a stream of notifications reuses a few lines.
        if (_pool is not null)
            _pool.Add(GameObject);
        else
            GameObject.SetActive(false);
    }
}
