/*
 * Plans stat points in the rows and sends them to the server. Each edit, typed or by button, is
 * held to the unspent points, stored in its row and followed by a refresh of the buttons, the
 * points label and the radar. A confirm checks the whole plan, sends it as one packet, clears the
 * rows and leaves the spinner on until the ADD_POINTS answer.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Units;

// Planning points on the rows and sending them.
internal sealed partial class UIMainStats
{
    int PendingSum()
    {
        int sum = 0;
        foreach (var row in _statData)
            sum += row.GetValue();
        return sum;
    }

    /// <summary>Plus adds a point while planned points stay within the unspent ones; minus never goes below 0.</summary>
    internal void UpdateAddValueSingle(int id, bool plus)
    {
        int value = _statData[id].GetValue();
        if (plus)
        {
            if (PendingSum() < CharacterManager.GetPoints())
                value++;
        }
        else
            value = Math.Max(0, value - 1);
        ApplyRowValue(id, value);
    }

    /// <summary>A typed amount: not a number or negative gives 0; more than is left gives what is left.</summary>
    internal void UpdateAddValue(int id, string text)
    {
        int value = 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) && typed >= 0)
        {
            // The row's own value is taken out of the sum first, since the typed amount replaces
            // it: with 10 points and rows at 3 and 4, typing 9 over the 4 leaves 10 - (7 - 4) = 7,
            // so 7 is stored.
            int left = CharacterManager.GetPoints() - (PendingSum() - _statData[id].GetValue());
            value = Math.Min(typed, Math.Max(0, left));
        }
        ApplyRowValue(id, value);
    }

    void ApplyRowValue(int id, int value)
    {
        _statData[id].SetValue(value, true);
        RefreshRows();
    }

    void RefreshRows()
    {
        // One free point enables plus on every row, while minus depends on the row's own value.
        bool canAdd = PendingSum() < CharacterManager.GetPoints();
        foreach (var row in _statData)
        {
            row.SetMinusButtonState(row.GetValue() > 0);
            row.SetPlusButtonState(canAdd);
        }
        UpdatePointsText();
        UpdateRadarValue();
    }

    void UpdatePointsText() =>
        _pointsText.Value = (CharacterManager.GetPoints() - PendingSum()).ToString(CultureInfo.InvariantCulture);

    /// <summary>Sends the planned points: refused with a pop-up when a value is negative or the sum is more than is held.</summary>
    public void OnClickConfirm()
    {
        foreach (var row in _statData)
        {
            if (row.GetValue() < 0)
            {
                PopUp(StatsTexts.Title, StatsTexts.NegativePoints);
                return;
            }
        }
        int sum = PendingSum();
        if (sum > CharacterManager.GetPoints())
        {
            PopUp(StatsTexts.Title, StatsTexts.TooManyPoints);
            return;
        }
        // An empty plan sends nothing and shows no spinner.
        if (sum <= 0)
            return;
        ShowSpinner();
        var packet = OutPacket.Create(PacketCode.ADD_POINTS);
        // One Int32 per row in row order, zeros included and without the row's id; the values must
        // be read before the loop below clears them.
        foreach (var row in _statData)
            packet.AddInt32(row.GetValue());
        packet.Send();
        foreach (var row in _statData)
            row.SetValue(0, true);
        RefreshRows();
    }

    void HandleAddPoints(InPacket packet)
    {
        HideSpinner();
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 1:
                PopUp(StatsTexts.Title, StatsTexts.NegativePoints);
                break;
            case 2:
                PopUp(StatsTexts.Title, StatsTexts.TooManyPoints);
                break;
            case >= 3 and <= 7:
                // Results 3 to 7 map to the stat names 0 to 4: 5 gives FirstStatName + 2.
                string stat = TextManager.GetText(StatsTexts.FirstStatName + result - 3);
                PopUp(StatsTexts.Title, TextFormat.Format(TextManager.GetText(StatsTexts.StatRefused), stat));
                break;
        }
        HandleUpdatePoints(CharacterManager.GetPoints());
    }
}
