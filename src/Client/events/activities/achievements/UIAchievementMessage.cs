/*
 * Shows announcements of finished tasks one at a time. HandleNotification reads each packet into
 * the queue at once, and DisplayLoop, started in OnCreated, takes them out in order of arrival.
 * Announcements that arrive during a toast wait in the queue until it has faded out.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The toast of a finished achievement or quest. Announcements queue up and show one after the
/// other: a quarter-second fade in, three seconds held, a quarter-second fade out.
/// </summary>
internal sealed class UIAchievementMessage : Component
{
    public const float Fade = 0.25f, Hold = 3f;
    /// <summary>
    /// Indexed by the announced type, so the order of these ids matters.
    /// </summary>
    static readonly int[] Titles = [2336, 2554, 2555, 2578];
    const int TierText = 2332, ClosingText = 2675;

    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Text _titleText = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _tierText = null!;
    [RequiredReference] GameObject _space = null!;
    readonly Queue<AchievementData> _achievementQueue = new();

    public void Wire(CanvasGroup group, Text title, Text name, Text tier, GameObject space) =>
        (_canvasGroup, _titleText, _nameText, _tierText, _space) = (group, title, name, tier, space);

    public int Waiting => _achievementQueue.Count;
    public float Alpha => _canvasGroup.Alpha;
    public string Title => _titleText.Value;
    public string NameLine => _nameText.Value;
    public bool TierShown => _tierText.GameObject.ActiveSelf;

    protected override void OnCreated()
    {
        _canvasGroup.Alpha = 0f;
        // The toast lies over the scene even at alpha 0, so it must let pointer input through.
        _canvasGroup.BlocksRaycasts = false;
        PacketReceiver.RegisterCallback(PacketCode.ACHIEVEMENTS_NOTIFICATION, HandleNotification);
        StartRoutine(DisplayLoop());
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.ACHIEVEMENTS_NOTIFICATION, HandleNotification);

    void HandleNotification(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        // Kind 3 ends after its first byte, so nothing more may be read for it. For the others the
        // constructor's arguments are evaluated in order, which makes their order the packet's
        // layout.
        _achievementQueue.Enqueue(kind == 3 ? new AchievementData(3, 0, 0, 0, default, 0)
            : new AchievementData(kind, packet.GetUInt32(), packet.GetUInt32(), packet.GetUInt16(), TaskParameters.Read(packet), packet.GetInt32()));
    }

    IEnumerator<Wait> DisplayLoop()
    {
        while (true)
        {
            if (!_achievementQueue.TryDequeue(out var data))
            {
                // An empty queue is checked again on the next frame; without this wait the loop
                // would never hand control back.
                yield return Wait.NextFrame;
                continue;
            }
            Show(data);
            _canvasGroup.Alpha = 0f;
            RewardKit.PlayForced(RewardKit.AchievementUnlocked);
            for (float t = 0; t < Fade; t += Time.DeltaTime)
            {
                _canvasGroup.Alpha = t / Fade;
                yield return Wait.NextFrame;
            }
            // The fade stops short of full alpha: with frames of 0.1 seconds it gives 0, 0.4 and
            // 0.8, and this line completes it.
            _canvasGroup.Alpha = 1f;
            yield return Wait.Seconds(Hold);
            for (float t = 0; t < Fade; t += Time.DeltaTime)
            {
                _canvasGroup.Alpha = 1f - t / Fade;
                yield return Wait.NextFrame;
            }
            _canvasGroup.Alpha = 0f;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The tier line and its spacer show for type 0 alone, so the tier text set for types 1 and 2
    /// stays hidden. A type beyond the title table leaves the previous title in place.
    /// </summary>
    void Show(AchievementData data)
    {
        if (data.type < Titles.Length)
            _titleText.Value = TextManager.GetText(Titles[data.type]);
        if (data.type == 3)
            _nameText.Value = TextManager.GetText(ClosingText);
        else
        {
            _tierText.Value = RewardKit.Text(TierText, data.tier_id);
            _nameText.Value = data.parameters.Describe(data.condition_id, data.max_amount);
        }
        _space.SetActive(data.type == 0);
        _tierText.GameObject.SetActive(data.type == 0);
    }
}
