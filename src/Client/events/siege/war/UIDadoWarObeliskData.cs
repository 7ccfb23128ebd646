/*
 * Shows one obelisk's element, zone, guild and state in four labels. SetData fills them all, while
 * SetState and SetGuild change one label when just that part is new. The element and state are
 * also kept as raw bytes, because their texts depend on the language and are looked up again when
 * it changes.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>One obelisk in the war's panel: element (in its colour), zone, state and the guild holding it.</summary>
internal sealed class UIDadoWarObeliskData : Component
{
    /// <summary>
    /// Text id of state 0; the others follow in order, so state 2 reads text 1727.
    /// </summary>
    public const int StateTextFirst = 1725;

    [RequiredReference] internal Text _elementalAttributeText = null!;
    [RequiredReference] internal Text _zoneNameText = null!;
    [RequiredReference] internal Text _guildNameText = null!;
    [RequiredReference] internal Text _stateText = null!;
    byte _attribute;
    byte _state;

    public string Element => _elementalAttributeText.Value;
    public string ZoneName => _zoneNameText.Value;
    public string GuildName => _guildNameText.Value;
    public string StateName => _stateText.Value;

    protected override void OnCreated() => LanguageManager.OnChangeLanguage += OnChangeLanguage;

    /// <summary>
    /// Pairs with OnCreated: the event would otherwise go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroyed() => LanguageManager.OnChangeLanguage -= OnChangeLanguage;

    public void SetData(DadoWar.ObeliskData data, byte state, string guild)
    {
        // Must be stored before WriteElement, which reads the field and takes no argument.
        _attribute = data.Attribute;
        _zoneNameText.Value = data.ZoneName;
        SetGuild(guild);
        SetState(state);
        WriteElement();
    }

    public void SetState(byte state)
    {
        _state = state;
        _stateText.Value = TextManager.GetText(StateTextFirst + state);
    }

    public void SetGuild(string guild) => _guildNameText.Value = guild;

    void WriteElement()
    {
        _elementalAttributeText.Value = ElementAttributeType.GetName(_attribute);
        _elementalAttributeText.Color = ElementAttributeType.GetColor(_attribute);
    }

    /// <summary>
    /// Zone and guild names are left alone, as they came in as finished strings and no id is kept
    /// for them.
    /// </summary>
    void OnChangeLanguage()
    {
        WriteElement();
        SetState(_state);
    }
}
