/*
 * Mirrors the character's titles from three packets and lets the player choose one. TITLE_LIST
 * replaces the whole state, TITLE_UPDATE adds, replaces or removes one title, and TITLE_SELECT
 * answers a choice. The list-changing handlers clear the switcher and call FillOptions, which
 * rebuilds it from _titles and _selectedId. Option 0 is "no title" and option i is _titles[i - 1],
 * so list and switcher must keep the same order. HandleClickSelect blocks the panel until the
 * answer arrives.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The worn-title picker: "no title" and every owned title in a previous/next switcher, and a
/// select button that asks the server to wear the one shown. The server keeps what is owned and
/// worn; while a choice is pending the panel is dimmed.
/// </summary>
internal sealed class UINameTitle : Component
{
    public const string NoTitle = "Name";

    [RequiredReference] UISwitchSelect _titleList = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Button _selectButton = null!;
    [RequiredReference] CanvasGroup _selectButtonCanvasGroup = null!;
    /// <summary>
    /// The id of the worn title as last reported by the server, 0 for none; browsing the switcher
    /// does not change it.
    /// </summary>
    uint _selectedId;
    readonly List<TitleData> _titles = [];

    public void Wire(UISwitchSelect list, CanvasGroup group, Button select, CanvasGroup selectGroup) =>
        (_titleList, _canvasGroup, _selectButton, _selectButtonCanvasGroup) = (list, group, select, selectGroup);

    public uint SelectedId => _selectedId;
    public IReadOnlyList<TitleData> Titles => _titles;
    public UISwitchSelect Switcher => _titleList;
    public Button SelectButton => _selectButton;
    public bool CanSelect => _selectButtonCanvasGroup.Interactable;
    public bool IsPending => !_canvasGroup.Interactable;

    protected override void OnCreated()
    {
        // Registered for the component's whole life rather than while enabled, because the panel
        // starts inactive and these packets are what make it appear.
        PacketReceiver.RegisterCallback(PacketCode.TITLE_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.TITLE_UPDATE, HandleUpdate);
        PacketReceiver.RegisterCallback(PacketCode.TITLE_SELECT, HandleSelect);
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        _titleList.onChange.AddListener(HandleTitleChange);
        _selectButton.OnClick.AddListener(HandleClickSelect);
        RewardKit.Enable(_selectButtonCanvasGroup, false);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Also ends a pending state, so a panel hidden while waiting for an answer comes back usable.
    /// </summary>
    protected override void OnEnabled() => _canvasGroup.SetState(true, true);

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.TITLE_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.TITLE_UPDATE, HandleUpdate);
        PacketReceiver.RemoveCallback(PacketCode.TITLE_SELECT, HandleSelect);
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
    }

    void HandleList(InPacket packet)
    {
        // Everything is reset before the count is looked at, so an empty list also clears the worn
        // id and the options.
        _selectedId = 0;
        _titleList.RemoveOptions();
        _titles.Clear();
        int count = packet.GetInt32();
        if (count <= 0)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        // Also stops at the end of the packet, so a count larger than the data does not read
        // further titles.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            _titles.Add(TitleData.Read(packet.GetUInt32(), packet));
        // The worn id follows the titles in the packet, and FillOptions needs it to pick the
        // option to show.
        _selectedId = packet.GetUInt32();
        FillOptions();
    }

    /// <summary>
    /// Only appends, so callers must remove the old options first.
    /// </summary>
    void FillOptions()
    {
        // The character's own name shows how each title will read; the word "Name" stands in
        // only before the own character is known.
        string name = UserManager.Instance.Name is { Length: > 0 } own ? own : NoTitle;
        _titleList.AddOption(name);
        // "No title" is the starting choice; the loop moves it to the worn title if that is in the
        // list.
        _titleList.SelectOptionByIndex(0);
        foreach (var title in _titles)
        {
            _titleList.AddOption(TextFormat.Format(LanguageManager.GetText(LanguageFile.Title, title.Id, title.Name), name));
            if (title.Id == _selectedId)
                _titleList.SelectOptionByIndex(_titleList.OptionCount - 1);
        }
        // Called directly so that the select button matches the new list without relying on the
        // switcher's event.
        HandleTitleChange(_titleList.selectedOptionIndex, _titleList.value);
    }

    void HandleUpdate(InPacket packet)
    {
        uint id = packet.GetUInt32();
        bool owned = packet.GetBool();
        int at = _titles.FindIndex(t => t.Id == id);
        // Removing any old entry first turns an update of an owned title into a replacement at the
        // end of the list, never a duplicate.
        if (at >= 0)
            _titles.RemoveAt(at);
        // The title's fields are read only when it is owned; losing the worn title falls back to
        // none.
        if (owned)
            _titles.Add(TitleData.Read(id, packet));
        else if (id == _selectedId)
            _selectedId = 0;
        _titleList.RemoveOptions();
        FillOptions();
        GameObject.SetActive(_titles.Count > 0);
    }

    /// <summary>
    /// With two titles, indexes 1 and 2 give their ids; 0, 3 and negative values give 0, "no
    /// title".
    /// </summary>
    public uint GetTitleIdByIndex(int index) => index >= 1 && index <= _titles.Count ? _titles[index - 1].Id : 0;

    /// <summary>
    /// Choosing what is already worn is pointless, so the button is usable only if the shown id
    /// differs from the worn one.
    /// </summary>
    void HandleTitleChange(int index, string text) => RewardKit.Enable(_selectButtonCanvasGroup, GetTitleIdByIndex(index) != _selectedId);

    public void HandleClickSelect()
    {
        if (!_canvasGroup.Interactable || !_selectButtonCanvasGroup.Interactable)
            return;
        _canvasGroup.SetState(false, true);
        OutPacket.Create(PacketCode.TITLE_SELECT).AddUInt32(GetTitleIdByIndex(_titleList.selectedOptionIndex)).Send();
    }

    void HandleSelect(InPacket packet)
    {
        // The panel is released whatever the result; only status 0 is followed by reading the new
        // worn id, and any other leaves it as it was.
        _canvasGroup.SetState(true, true);
        if (packet.GetUInt8() == 0)
            _selectedId = packet.GetUInt32();
    }

    void HandleChangeLanguage()
    {
        // Option texts are fixed when added, so a new language needs a rebuild, which also returns
        // the switcher to the worn title.
        _titleList.RemoveOptions();
        FillOptions();
    }
}
