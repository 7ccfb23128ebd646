using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>One line that stays a moment, fades out and goes back to its pool.</summary>
internal sealed class UIPopUpNotification : Component
{
    [RequiredReference] internal CanvasGroup _canvasGroup = null!;
    [RequiredReference] internal Text _text = null!;
    [RequiredReference] internal UIPool _pool = null!;
    internal float _timeBeforeFade = 2f;
    internal float _fadeDuration = 1.5f;

    /// <summary>The references the template hands in: the group it fades, its line and the pool it returns to.</summary>
    public void Wire(CanvasGroup canvasGroup, Text text, UIPool pool)
    {
        _canvasGroup = canvasGroup;
        _text = text;
        _pool = pool;
    }

    public Text Label => _text;

    public void SetData(PopUpData data)
    {
        _text.SetTextAndClear(data.Content.GetText());
        StopAllRoutines();
        _canvasGroup.Alpha = 1f;
        StartRoutine(Fade());
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(_timeBeforeFade);
        for (float t = 0f; t < _fadeDuration; t += Time.DeltaTime)
        {
            _canvasGroup.Alpha = 1f - t / _fadeDuration;
            yield return Wait.NextFrame;
        }
        _canvasGroup.Alpha = 0f;
        // Back to the pool, so that a stream of notifications reuses a few lines.
        _pool.Add(GameObject);
    }
}
