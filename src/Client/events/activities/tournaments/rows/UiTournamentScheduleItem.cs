/*
 * Shows one round of the schedule and runs a countdown routine for its remaining time. Binding
 * replaces the running countdown and disabling the row stops it, so at most one writes to the
 * label.
 */
using Client.Core;
using Client.Events.Activities.DataModel;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A round of the schedule: title with its match count, date, and a countdown that restarts whenever the row is bound.</summary>
internal sealed class UiTournamentScheduleItem : UIScrollComponent
{
    public const int MatchCount = 2649, DateLine = 2646, RemainingLine = 2647;

    [RequiredReference] Text _titleText = null!, _dateText = null!, _remainingText = null!;
    TournamentScheduleModel? _data;
    Routine? _timerC;

    public void Wire(Text title, Text date, Text remaining) => (_titleText, _dateText, _remainingText) = (title, date, remaining);

    public string Title => _titleText.Value;
    public string Date => _dateText.Value;
    public string RemainingText => _remainingText.Value;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TournamentScheduleModel data)
            return;
        _data = data;
        // A negative RoundKey leaves the round's name out, and the title is then just the match
        // count in brackets.
        string title = data.RoundKey >= 0 ? TournamentTexts.Palette(TournamentTexts.Extra(data.RoundKey, data.RoundDataType, data.RoundDataValue), data.Color) : string.Empty;
        title += TournamentTexts.Palette(" [", data.Color) + TournamentTexts.Palette(TournamentTexts.General(MatchCount, TournamentTexts.Number(data.CountMatch)), data.Color)
            + TournamentTexts.Palette("]", data.Color);
        _titleText.SetTextAndClear(title);
        _dateText.SetTextAndClear(TournamentTexts.General(DateLine, data.Date));
        // Without this, the countdown of the previous model would go on writing to the same label.
        StopRoutine(_timerC);
        _timerC = StartRoutine(Countdown(data.RemainingTime));
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    protected override void OnDisabled()
    {
        StopRoutine(_timerC);
        _timerC = null;
    }

    /// <summary>
    /// Works from the start time instead of counting ticks, so late wake-ups add no drift. With 90
    /// seconds and 2.7 elapsed, the floor is 2 and 88 remain.
    /// </summary>
    IEnumerator<Wait> Countdown(long seconds)
    {
        double t0 = Time.Time;
        while (true)
        {
            long remaining = seconds - (long)Math.Floor(Time.Time - t0);
            // A time of zero or less clears the label on the first pass.
            if (remaining <= 0)
            {
                _remainingText.Reset();
                _timerC = null;
                yield break;
            }
            _remainingText.SetTextAndClear(TournamentTexts.General(RemainingLine, TournamentTexts.Remaining(remaining)));
            yield return MyUtil.WaitForSeconds(1f);
        }
    }
}
