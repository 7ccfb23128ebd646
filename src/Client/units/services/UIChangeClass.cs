/*
 * Lets the player browse the allowed classes on a preview figure and request a change to one of
 * them. The open event shows the window and stores the ticket's slot; the window's state event
 * rebuilds the class list and selects the own class. The arrows move the selected index, from
 * which UpdateClassData refreshes figure, name and confirm button. Accepting the pop-up sends
 * class and slot and hides the window; the own unit changes later, in
 * UserManager.HandleChangeClass.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using Texts = Client.Units.CharacterServiceTexts;

namespace Client.Units;

/// <summary>
/// The change-class window: a class-change ticket opens it with its inventory slot; the allowed
/// classes are browsed on a preview figure far outside every map, and a confirmed choice other
/// than the own class is sent with the ticket's slot.
/// </summary>
internal sealed class UIChangeClass : Component
{
    /// <summary>
    /// The camera stands 3 units before the figure on z and 1 above its origin. Move both points
    /// together to keep the framing.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(-300f, 1f, -303f);
    public static readonly Vector3 PlayerPosition = new(-300f, 0f, -300f);

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] IntEventChannelSO _changeClassWindowOpenEvent = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] CanvasGroup _buttonCanvasGroup = null!;
    [RequiredReference] UnitPreview _preview = null!;
    /// <summary>
    /// May be null, in which case UpdateClassData still updates the name and the button.
    /// </summary>
    WorldPlayer? _player;
    int _slotId;
    readonly List<int> _classList = [];
    /// <summary>
    /// Index into _classList, meaningful only while the list has entries; readers check the count
    /// first.
    /// </summary>
    int _selectedClassIndex;

    public void Wire(UIWindow window, PopUpEventChannelSO popUps, IntEventChannelSO open, Text name, CanvasGroup button, UnitPreview preview)
    {
        _window = window;
        _popUpEvent = popUps;
        _changeClassWindowOpenEvent = open;
        _nameText = name;
        _buttonCanvasGroup = button;
        _preview = preview;
    }

    internal WorldPlayer? Player => _player;
    internal GameObject? PreviewCamera => _preview.Camera;
    internal int SlotId => _slotId;
    internal int SelectedBaseClass => _classList.Count > 0 ? _classList[_selectedClassIndex] : -1;
    internal string ClassName => _nameText.Value;
    internal bool IsConfirmEnabled => _buttonCanvasGroup.Interactable;

    protected override void OnCreated()
    {
        _player = _preview.CreatePlayer(CharacterManager.Class);
        _changeClassWindowOpenEvent.OnEventRaised += HandleOpen;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
    }

    protected override void OnDestroyed() => _changeClassWindowOpenEvent.OnEventRaised -= HandleOpen;

    void HandleOpen(int slot)
    {
        _window.Show();
        _slotId = slot;
    }

    void HandleWindowState(bool shown)
    {
        if (!shown)
            return;
        _classList.Clear();
        _classList.AddRange(CharacterManager.AllowedClasses);
        // Without the own class in the list the first allowed class shows.
        _selectedClassIndex = Math.Max(0, _classList.IndexOf(CharacterManager.BaseClass));
        UpdateClassData();
    }

    public void HandleClickChangeClass(bool next)
    {
        if (_classList.Count == 0)
            return;
        // Wraps at both ends. With three classes, going back from 0 gives (0 - 1 + 3) % 3 = 2;
        // without the added count, C# would yield -1, an invalid index.
        _selectedClassIndex = next
            ? (_selectedClassIndex + 1) % _classList.Count
            : (_selectedClassIndex - 1 + _classList.Count) % _classList.Count;
        UpdateClassData();
    }

    void UpdateClassData()
    {
        if (_classList.Count == 0)
        {
            _nameText.Value = string.Empty;
            _buttonCanvasGroup.SetState(false, true);
            return;
        }
        int baseClass = _classList[_selectedClassIndex];
        if (_player is not null)
        {
            // Packs the base class into the high four bits and the converted own rank into the low
            // ones: base class 2 gives 2 << 4 = 32 before the rank is added.
            _player.SetClass((byte)((baseClass << 4) | CharacterClass.RankUp.ConvertToClass(CharacterManager.RankUp)));
            _player.LoadModel();
        }
        _nameText.Value = DatabaseManager.GetCharacterName(baseClass);
        _buttonCanvasGroup.SetState(baseClass != CharacterManager.BaseClass, true);
    }

    public void HandleClickOk()
    {
        if (_classList.Count == 0)
            return;
        // Copied to a local so that accepting sends the class named in the question, even if the
        // selection has moved since.
        int baseClass = _classList[_selectedClassIndex];
        _popUpEvent.RaiseEvent(new PopUpData(string.Empty,
            TextFormat.Format(TextManager.GetText(Texts.ChangeClassQuestion), DatabaseManager.GetCharacterName(baseClass)))
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () =>
            {
                // Compared on acceptance because this method does not check it earlier, and the
                // own class may have changed while the pop-up was open.
                if (baseClass == CharacterManager.BaseClass)
                    return;
                OutPacket.Create(PacketCode.CHANGE_CLASS).AddUInt8((byte)baseClass).AddUInt8((byte)_slotId).Send();
                _window.Hide();
            },
        });
    }
}
