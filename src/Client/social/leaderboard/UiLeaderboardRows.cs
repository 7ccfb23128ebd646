/*
 * Holds the rows on both sides of the ranking window. UiLeaderboardList shows a board's name and
 * raises its id when switched on. UiLeaderboardTableRow shows one ranked entry, which its nested
 * record reads from a packet; the position alone decides the medal, background and text colour.
 * Both are filled through SetData, which must overwrite whatever the row showed before.
 */
using System.Globalization;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>One leaderboard in the window's column of toggles; switched on, it asks for its board.</summary>
internal sealed class UiLeaderboardList : UIScrollComponent
{
    public sealed record LeaderboardData(uint Id, string Name);

    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    /// <summary>
    /// Holds no real board until SetData gives the row one.
    /// </summary>
    uint _id = UiLeaderboard.None;
    LeaderboardData? _data;

    public void Wire(CanvasGroup group, Toggle toggle, Text name, UintEventChannelSO select) =>
        (_canvasGroup, _toggle, _nameText, _selectEvent) = (group, toggle, name, select);

    public uint Id => _id;
    public string LeaderboardName => _nameText.Value;
    public Toggle Toggle => _toggle;

    protected override void OnCreated() => _toggle.OnValueChanged.AddListener(HandleValueChanged);

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleValueChanged);

    public void SetData(LeaderboardData data, bool on)
    {
        _data = data;
        _id = data.Id;
        _nameText.SetTextAndClear(data.Name);
        // Joined to the group among its parents, so one leaderboard is on at a time.
        _toggle.Group = GetComponentInParent<ToggleGroup>();
        // Set without notifying, because an event from here would ask for the board a second time:
        // the window selects the first one itself.
        _toggle.SetIsOnWithoutNotify(on);
        _canvasGroup.SetState(true, true);
    }

    /// <summary>
    /// Switching off is not reported, so a change from one board to another raises just the new id
    /// and leads to one request.
    /// </summary>
    public void HandleValueChanged(bool on)
    {
        if (on && _data is not null)
            _selectEvent.RaiseEvent(_id);
    }
}

/// <summary>A row of a leaderboard table: the position (a medal for the first three), the values,
/// and the own row marked.</summary>
internal sealed class UiLeaderboardTableRow : UIScrollComponent
{
    /// <summary>
    /// ValuesData leaves out the position, so a table of 4 columns shows up to 3 values.
    /// </summary>
    public sealed record LeaderboardTableRowData(int PositionInTable, bool IsPlayer, string[] ValuesData)
    {
        /// <summary>
        /// Reads position, own mark, value count and then the values, in the order they are sent.
        /// It makes no check of the packet's length; TryRead does that around it.
        /// </summary>
        public static LeaderboardTableRowData Read(InPacket packet)
        {
            int position = packet.GetInt32();
            bool own = packet.GetBool();
            var values = new string[packet.GetUInt8()];
            for (int i = 0; i < values.Length; i++)
                values[i] = packet.GetString();
            return new LeaderboardTableRowData(position, own, values);
        }

        // Position, own mark and value count come first; each value ends with its 0 byte.
        const int FixedSize = 6;

        /// <summary>The next row, or null when the packet ends inside it.</summary>
        public static LeaderboardTableRowData? TryRead(InPacket packet)
        {
            // The position takes 4 bytes, the own mark 1 and the value count 1, together the 6
            // that must be there before Read may start.
            if (!packet.Holds(FixedSize))
                return null;
            // The length of the texts is not known beforehand, so the row is read first and thrown
            // away if a text turns out to be cut off.
            var row = Read(packet);
            return packet.TextsWhole() ? row : null;
        }
    }

    [RequiredReference] Text[] _valuesText = null!;
    [RequiredReference] Image _backGround = null!;
    [RequiredReference] Image _rankImage = null!;
    [RequiredReference] Image _playerEffect = null!;
    [RequiredReference] Sprite[] _rankSprites = null!;
    /// <summary>
    /// Four colours: indexes 0 to 2 for the medal positions and 3 for the rest. Backgrounds and
    /// text colours have two entries, medal rows first.
    /// </summary>
    [RequiredReference] Color[] _positionColors = null!;
    [RequiredReference] Sprite[] _backgroundSprites = null!;
    [RequiredReference] Color[] _colorTexts = null!;
    LeaderboardTableRowData? _data;

    /// <summary>
    /// The look's arrays are shared by all rows, so a row may read them but must not change them.
    /// </summary>
    public void Wire(Text[] values, Image background, Image rank, Image effect, LeaderboardLook.RowLook look)
    {
        (_valuesText, _backGround, _rankImage, _playerEffect, _rankSprites, _positionColors, _backgroundSprites, _colorTexts) =
            (values, background, rank, effect, look.RankSprites, look.PositionColors, look.BackgroundSprites, look.TextColors);
        // The values are the ranked characters' and guilds' names and their figures: shown as typed.
        foreach (var text in values)
            text.SupportRichText = false;
    }

    public LeaderboardTableRowData? Data => _data;
    public IReadOnlyList<string> Texts => _valuesText.Select(t => t.Value).ToList();
    public bool MedalShown => _rankImage.GameObject.ActiveSelf;
    public bool OwnMarkShown => _playerEffect.GameObject.ActiveSelf;

    public void SetData(LeaderboardTableRowData data)
    {
        _data = data;
        int position = data.PositionInTable;
        _valuesText[0].SetTextAndClear(position.ToString(CultureInfo.InvariantCulture));
        // Position 1 takes index 0 and position 3 index 2. Zero, negative numbers and 4 upwards go
        // to the plain branch, which keeps the index within the three medals.
        if (position is >= 1 and <= 3)
        {
            _rankImage.GameObject.SetActive(true);
            _rankImage.Sprite = _rankSprites[position - 1];
            // The medal stands in for the number written above.
            _valuesText[0].SetTextAndClear(string.Empty);
            _backGround.Sprite = _backgroundSprites[0];
            _backGround.Color = _playerEffect.Color = _positionColors[position - 1];
            // A medal row does not show the own mark, even when IsPlayer is set.
            _playerEffect.GameObject.SetActive(false);
            SetColorText(_colorTexts[0]);
        }
        else
        {
            _rankImage.GameObject.SetActive(false);
            _backGround.Sprite = _backgroundSprites[1];
            _backGround.Color = _playerEffect.Color = _positionColors[3];
            _playerEffect.GameObject.SetActive(data.IsPlayer);
            SetColorText(_colorTexts[1]);
        }
        // The mark takes the row's colour with an alpha of its own: at position 4 the background
        // keeps 0.9 and the mark gets 0.5.
        var effect = _playerEffect.Color;
        _playerEffect.Color = new Color(effect.R, effect.G, effect.B, 0.5f);
        // Values start at cell 1, behind the position. With 5 cells and 2 values, cells 1 and 2
        // are filled and 3 and 4 emptied, so no text of an earlier entry remains; values beyond
        // the cells are dropped.
        for (int i = 0; i < _valuesText.Length - 1; i++)
            _valuesText[i + 1].SetTextAndClear(i < data.ValuesData.Length ? data.ValuesData[i] : string.Empty);
    }

    public void SetColorText(Color color)
    {
        foreach (var text in _valuesText)
            text.Color = color;
    }
}
