/*
 * Shows one instanced event as a button and keeps its texts and usability in step with two facts
 * that arrive separately: whether the event is open, and its level range. The builder lays out the
 * objects and wires them in. SetData and SetOpen then each store their part and end in
 * SetDisplayStatus, which works the whole look out afresh, so they may come in either order. A
 * language change runs through the same path, and a click raises the event's id on the channel
 * handed over at wiring.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>
/// A button bound to one instanced event: its name, whether it is open and for which levels. It is
/// usable only while open (and, but for the simulacrum, with a level range); a click still names its
/// event on the channel whatever it shows.
/// </summary>
internal sealed class UIEventButton : Component
{
    public const int ClosedText = 1287, LevelsText = 1286, NoLevelsText = 1359;
    const int NameColor = 1;

    [RequiredReference] ByteEventChannelSO _selectEvent = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _groundText = null!;
    [RequiredReference] GameObject _activeImage = null!;
    byte _id;
    byte _level;
    int _minLevel, _maxLevel;

    public void Wire(byte id, ByteEventChannelSO select, CanvasGroup group, Text name, Text ground, GameObject activeImage) =>
        (_id, _selectEvent, _canvasGroup, _nameText, _groundText, _activeImage) = (id, select, group, name, ground, activeImage);

    public bool Open { get; private set; }
    public byte Id => _id;
    public string EventName => _nameText.Value;
    public string Ground => _groundText.Value;
    public bool Usable => _canvasGroup.Interactable;
    public float Alpha => _canvasGroup.Alpha;
    public bool ActiveShown => _activeImage.ActiveSelf;

    /// <summary>
    /// Needs Wire to have run, as it reads the id and writes to the wired texts. The button begins
    /// closed, so a SetOpen from before this point is lost, while the values from SetData are kept.
    /// </summary>
    protected override void OnCreated()
    {
        _nameText.SetColorId(NameColor);
        SetName();
        Open = false;
        SetDisplayStatus();
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
    }

    /// <summary>
    /// Without this the language event would keep the destroyed button reachable and call it at the
    /// next change.
    /// </summary>
    protected override void OnDestroyed() => LanguageManager.OnChangeLanguage -= HandleChangeLanguage;

    void HandleChangeLanguage()
    {
        SetName();
        SetDisplayStatus();
    }

    public void SetData(byte level, int minLevel, int maxLevel)
    {
        (_level, _minLevel, _maxLevel) = (level, minLevel, maxLevel);
        SetDisplayStatus();
    }

    public void SetOpen(bool open)
    {
        Open = open;
        SetDisplayStatus();
    }

    public void HandleClick() => _selectEvent.RaiseEvent(_id);

    void SetName() => _nameText.SetTextAndClear(EventManager.GetEventName(_id));

    // The simulacrum has no level range: being open is enough.
    void SetDisplayStatus()
    {
        // A maximum level of 0 means no range. Opened with 0, an ordinary event shows NoLevelsText
        // and stays unusable; after SetData(2, 50, 80) it shows LevelsText with 2, 50 and 80 and
        // can be pressed.
        bool ranged = _maxLevel > 0;
        _canvasGroup.SetState(_id == EventID.SIMULACRUM ? Open : Open && ranged, true);
        if (!Open)
            _groundText.SetTextAndClear(TextManager.GetText(ClosedText));
        else if (_id == EventID.SIMULACRUM)
            _groundText.Reset();
        else if (!ranged)
            _groundText.SetTextAndClear(TextManager.GetText(NoLevelsText));
        else
            _groundText.SetTextAndClear(TextFormat.Format(TextManager.GetText(LevelsText), _level, _minLevel, _maxLevel));
        _activeImage.SetActive(Open && ranged);
    }
}

/// <summary>The button's look: name over its level line, an open mark at the left.</summary>
internal static class UIEventButtonBuilder
{
    public static UIEventButton Build(UIBuilder parent, byte id, ByteEventChannelSO select, float width, float height)
    {
        // Declared ahead of the root because the click handler captures the variable; it is read
        // at the click, by when the component has been assigned.
        UIEventButton button = null!;
        var root = parent.Button("EventButton " + id, null, () => button.HandleClick()).Size(width, height).Sprite(UITheme.ButtonSprite).Group();
        var active = root.Image("Active", UISprites.White, UITheme.Positive).Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(4, 0).Size(4, height - 10)
            .RaycastTarget(false);
        var name = root.Label("Name", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Stretch(14, 6, 2, height / 2).RaycastTarget(false);
        var ground = root.Label("Ground", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(14, 6, height / 2, 2).RaycastTarget(false);
        button = root.GameObject.AddComponent<UIEventButton>(b => b.Wire(id, select, root.Get<CanvasGroup>(), name.Get<Text>(), ground.Get<Text>(), active.GameObject));
        return button;
    }
}
