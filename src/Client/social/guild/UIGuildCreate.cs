using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The guild-creation window of the guild NPC: a name, a palette and the 64 cells of the emblem the
/// player paints. It opens only when the server answers the open request with the name limits, checks
/// the input, asks for confirmation and sends the creation request; the server's result closes it or
/// names what to correct.
/// </summary>
internal sealed class UIGuildCreate : Component
{
    public const byte OpenRequest = 0;
    public const byte CreateRequest = 1;
    public const byte ResultCreated = 0;
    public const byte ResultShowWindow = 255;

    const int InvalidNameText = 681;
    const int EmptyEmblemText = 682;
    const int ConfirmTitleText = 675;
    const int ConfirmContentText = 683;
    const int ConfirmAcceptText = 684;
    const int ConfirmCancelText = 685;
    const int FirstResultText = 686;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal InputField _nameInput = null!;
    [RequiredReference] internal Transform _emblem = null!;
    [RequiredReference] internal Transform _color = null!;
    [RequiredReference] internal IntEventChannelSO _selectColorEvent = null!;
    [RequiredReference] internal IntEventChannelSO _selectEmblemSlotEvent = null!;

    readonly SortedDictionary<int, UIGuildCreateEmblem> _emblems = new();
    readonly SortedDictionary<int, UIGuildCreateColor> _colors = new();
    int _selectedColor;

    public int SelectedColor => _selectedColor;

    public IReadOnlyDictionary<int, UIGuildCreateEmblem> Cells => _emblems;

    public IReadOnlyDictionary<int, UIGuildCreateColor> Swatches => _colors;

    public UIWindow Window => _window;

    public InputField NameInput => _nameInput;

    public void Wire(UIWindow window, InputField nameInput, Transform emblem, Transform color,
        IntEventChannelSO selectColorEvent, IntEventChannelSO selectEmblemSlotEvent)
    {
        _window = window;
        _nameInput = nameInput;
        _emblem = emblem;
        _color = color;
        _selectColorEvent = selectColorEvent;
        _selectEmblemSlotEvent = selectEmblemSlotEvent;
    }

    protected override void OnCreated()
    {
        // Hierarchy order numbers the cells and swatches: the builder lays cell i where pixel i of the emblem is drawn.
        foreach (var cell in Numbered<UIGuildCreateEmblem>(_emblem))
        {
            cell.SetId(_emblems.Count);
            _emblems[cell.Id] = cell;
        }
        foreach (var swatch in Numbered<UIGuildCreateColor>(_color))
        {
            swatch.SetId(_colors.Count);
            _colors[swatch.Id] = swatch;
        }
        _nameInput.OnValueChanged.AddListener(_ => CleanName());
        _selectColorEvent.OnEventRaised += HandleSelectColor;
        _selectEmblemSlotEvent.OnEventRaised += HandleSelectEmblemSlot;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_window);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_CREATE, HandleCreate);
    }

    protected override void OnDestroyed()
    {
        _selectColorEvent.OnEventRaised -= HandleSelectColor;
        _selectEmblemSlotEvent.OnEventRaised -= HandleSelectEmblemSlot;
        PacketReceiver.RemoveCallback(PacketCode.GUILD_CREATE, HandleCreate);
        NpcManager.Untrack(_window);
    }

    static IEnumerable<T> Numbered<T>(Transform parent) where T : Component =>
        parent.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>().ToList();

    void CleanName()
    {
        string clean = NameGenerator.ValidateName(_nameInput.Text, _nameInput.CharacterLimit > 0 ? _nameInput.CharacterLimit : int.MaxValue);
        if (clean != _nameInput.Text)
            _nameInput.Text = clean;
    }

    void HandleSelectColor(int id)
    {
        if (_colors.ContainsKey(id))
            _selectedColor = id;
    }

    void HandleSelectEmblemSlot(int id)
    {
        if (_emblems.TryGetValue(id, out var cell) && _colors.ContainsKey(_selectedColor))
            cell.SetColor(_selectedColor);
    }

    void HandleWindowState(bool shown)
    {
        if (!shown)
            NpcManager.CloseInterface();
    }

    /// <summary>The painted cells in number order, as the creation request carries them.</summary>
    public byte[] GetEmblem()
    {
        var bytes = new byte[Defines.MAX_GUILD_EMBLEM_LENGTH];
        foreach (var (id, cell) in _emblems)
            if (id < bytes.Length)
                bytes[id] = (byte)cell.ColorId;
        return bytes;
    }

    /// <summary>Checks the name against the server's limits, then that something is painted; the first failure is shown.</summary>
    public bool IsValid()
    {
        int length = _nameInput.Text.Length;
        if (length == 0 || length < GuildManager.NameLenghtMin || length > GuildManager.NameLenghtMax)
        {
            UIPopUpManager.ShowError(InvalidNameText);
            return false;
        }
        if (_emblems.Values.All(c => c.ColorId == 0))
        {
            UIPopUpManager.ShowError(EmptyEmblemText);
            return false;
        }
        return true;
    }

    public void HandleClickCreate()
    {
        if (!IsValid())
            return;
        UIPopUpManager.Show(new PopUpData(ConfirmTitleText, ConfirmContentText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = ConfirmAcceptText,
            Cancel = ConfirmCancelText,
            Source = Transform,
            OnAccept = () =>
            {
                if (IsValid())
                    SendCreate(_nameInput.Text, GetEmblem());
            },
        });
    }

    static void SendCreate(string name, byte[] emblem) =>
        OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(CreateRequest).AddString(name).AddArray(emblem).Send();

    /// <summary>Asks the server to open the window (it answers with the name limits); the guild NPC's window sends it.</summary>
    public static void SendOpen() => OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(OpenRequest).Send();

    /// <summary>GUILD_CREATE (125): u8 result; 255 carries the shortest and longest name and opens the window.</summary>
    public void HandleCreate(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            case ResultCreated:
                _window.Hide();
                break;
            case >= 1 and <= 5:
                UIPopUpManager.ShowError(FirstResultText + result - 1);
                break;
            case ResultShowWindow:
                GuildManager.NameLenghtMin = packet.GetInt32();
                GuildManager.NameLenghtMax = packet.GetInt32();
                _nameInput.CharacterLimit = Math.Max(0, GuildManager.NameLenghtMax);
                _window.Show();
                break;
        }
    }
}
