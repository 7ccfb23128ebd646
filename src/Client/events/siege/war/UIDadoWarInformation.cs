/*
 * Turns the war's events into rows and lines of text in a HUD panel. OnCreated subscribes to
 * DadoWar and then replays the obelisks it already holds, so a rebuilt panel and a live message go
 * through the same HandleAddObelisk. Later state and guild messages find their row by zone number.
 * Nothing here sends a request; the player's one action is folding the body.
 */
using Client.Core;
using Client.Hud;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The war's panel in the HUD's right side area: one row per obelisk (element, zone, state, holder)
/// and where the own guild's master is. The area decides when it shows; its arrow folds its body.
/// </summary>
internal sealed class UIDadoWarInformation : Component, IRightSidePanel
{
    [RequiredReference] internal Text _guildMasterNameText = null!;
    [RequiredReference] internal Text _guildMasterLocationText = null!;
    [RequiredReference] internal Text _guildMasterPositionText = null!;
    [RequiredReference] internal RectTransform _obeliskContainer = null!;
    [RequiredReference] internal UITemplate _obeliskTemplate = null!;
    [RequiredReference] internal GameObject Container = null!;
    [RequiredReference] internal UIFlippable buttonArrow = null!;
    /// <summary>
    /// Starts false, which means unfolded. Setting it alone moves nothing: OnClickStateButton is
    /// what applies it to the arrow and the body.
    /// </summary>
    public bool Hidden;
    /// <summary>
    /// Holds one row at most for a zone, keyed by zone number; HandleAddObelisk and
    /// HandleRemoveObelisks keep it in step with the row objects.
    /// </summary>
    readonly SortedDictionary<byte, UIDadoWarObeliskData> _obelisks = [];

    public GameObject Root => GameObject;
    public IReadOnlyDictionary<byte, UIDadoWarObeliskData> Obelisks => _obelisks;
    public string GuildMasterName => _guildMasterNameText.Value;
    public string GuildMasterLocation => _guildMasterLocationText.Value;
    public string GuildMasterPosition => _guildMasterPositionText.Value;

    protected override void OnCreated()
    {
        DadoWar.OnRemoveObelisks += HandleRemoveObelisks;
        DadoWar.OnAddObelisk += HandleAddObelisk;
        DadoWar.OnObeliskState += HandleObeliskState;
        DadoWar.OnObeliskGuild += HandleObeliskGuild;
        DadoWar.OnUpdateGuildMaster += HandleGuildMaster;
        // A default GuildMaster has a null name, so this takes the empty branch and puts "-" in
        // the three lines until a message names a master.
        HandleGuildMaster(default);
        // The obelisks the war already placed, when the panel is built anew after a scene load.
        foreach (var (zone, data) in DadoWar.Obelisks)
            HandleAddObelisk(data, DadoWar.ObeliskStates.GetValueOrDefault(zone), DadoWar.ObeliskGuilds.GetValueOrDefault(zone) ?? string.Empty);
    }

    /// <summary>
    /// DadoWar's events outlive this panel, so a handler left subscribed would go on writing to
    /// destroyed texts. The list must match the one in OnCreated.
    /// </summary>
    protected override void OnDestroyed()
    {
        DadoWar.OnRemoveObelisks -= HandleRemoveObelisks;
        DadoWar.OnAddObelisk -= HandleAddObelisk;
        DadoWar.OnObeliskState -= HandleObeliskState;
        DadoWar.OnObeliskGuild -= HandleObeliskGuild;
        DadoWar.OnUpdateGuildMaster -= HandleGuildMaster;
    }

    void HandleRemoveObelisks()
    {
        foreach (var row in _obelisks.Values)
            Destroy(row.GameObject);
        _obelisks.Clear();
    }

    void HandleAddObelisk(DadoWar.ObeliskData data, byte state, string guild)
    {
        // The new row is made and checked before the old one is touched, so a failed instantiation
        // leaves the zone's present row in place.
        if (_obeliskTemplate.Instantiate(_obeliskContainer.Transform) is not { } go)
            return;
        if (go.GetComponent<UIDadoWarObeliskData>() is not { } row)
        {
            Destroy(go);
            return;
        }
        row.SetData(data, state, guild);
        // A second message for the same zone replaces its row; without this the old row would stay
        // on screen with nothing left to update it.
        if (_obelisks.Remove(data.Zone, out var old))
            Destroy(old.GameObject);
        _obelisks[data.Zone] = row;
    }

    void HandleObeliskState(byte zone, byte state)
    {
        // A zone without a row is ignored; its state is picked up from the arguments when the
        // obelisk is added.
        if (_obelisks.TryGetValue(zone, out var row))
            row.SetState(state);
    }

    void HandleObeliskGuild(byte zone, string guild)
    {
        if (_obelisks.TryGetValue(zone, out var row))
            row.SetGuild(guild);
    }

    void HandleGuildMaster(DadoWar.GuildMaster master)
    {
        if (string.IsNullOrEmpty(master.Name))
        {
            _guildMasterNameText.Value = _guildMasterLocationText.Value = _guildMasterPositionText.Value = "-";
            return;
        }
        _guildMasterNameText.Value = master.Name;
        _guildMasterLocationText.Value = master.ZoneName;
        _guildMasterPositionText.Value = TextFormat.Format("{0} , {1}", master.X, master.Y);
    }

    public void OnClickStateButton()
    {
        // The first click sets Hidden to true, turns the arrow's vertical to false and switches
        // the body off; the second click reverses all three.
        Hidden = !Hidden;
        buttonArrow.vertical = !Hidden;
        Container.SetActive(!Hidden);
    }
}
