using Client.Data;
using Client.Units;
using Client.World;
using Client.Core;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The banner with the map's name that fades in over the world each time a new map has finished
/// loading, holds a few seconds and fades out. A second map within the five seconds cuts the first
/// banner off where it is and runs its own in full.
/// </summary>
internal sealed class MapSign : Component
{
    public const float FadeSeconds = 0.5f, HoldSeconds = 4f;

    [RequiredReference] internal CanvasGroup _contentGroup = null!;
    [RequiredReference] internal Text _mapName = null!;
    Sequence? mySequence;

    public void Wire(CanvasGroup group, Text name)
    {
        _contentGroup = group;
        _mapName = name;
    }

    public bool IsRunning => mySequence is { IsActive: true };

    protected override void OnCreated()
    {
        WorldManager.OnLoadNewMapFinished += OnMapChange;
        _contentGroup.Alpha = 0f;
        _mapName.SetTextAndClear(string.Empty);
    }

    protected override void OnDestroyed()
    {
        WorldManager.OnLoadNewMapFinished -= OnMapChange;
        mySequence?.Kill();
        mySequence = null;
    }

    // The name comes from the character's world-name id, which the server sets with the map; the map id is not used.
    internal void OnMapChange(ushort map)
    {
        _mapName.SetTextAndClear(string.Empty);
        mySequence?.Kill();
        _mapName.SetTextAndClear(LanguageManager.GetText(LanguageFile.WorldName, UserManager.Instance.WorldName));
        StartRoutine(Anim());
    }

    IEnumerator<Wait> Anim()
    {
        var sequence = Tweening.Sequence();
        mySequence = sequence;
        _contentGroup.Alpha = 0f;
        sequence.Append(Tweening.Float(0f, 1f, FadeSeconds, SetAlpha)).AppendInterval(HoldSeconds).Append(Tweening.Float(1f, 0f, FadeSeconds, SetAlpha));
        yield return Wait.Until(() => !sequence.IsActive);
    }

    void SetAlpha(float alpha) => _contentGroup.Alpha = alpha;
}
