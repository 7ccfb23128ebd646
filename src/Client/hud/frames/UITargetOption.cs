/*
 * Runs a pop-up of social actions for one nearby player. DisplayOptions checks the distance,
 * stores the player's index in Target, switches on the permitted entries and places the panel at
 * the player's position on screen. A click hides the window and passes Target to the matching
 * request. InitInstance binds the entries by position and subscribes Hide to the own character's
 * movement and teleport events, which DestroyInstance undoes.
 */
using Client.Core;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// A small menu of social actions placed beside a nearby player: whisper, party, trade, duel, and
/// for a guild master the guild invitation, hostility and guild war. It closes when the own
/// character moves to another cell or teleports.
/// </summary>
internal sealed class UITargetOption : SingletonWindow<UITargetOption>
{
    /// <summary>
    /// Inclusive: a distance of exactly 3 still opens the menu, and anything above it gives the
    /// message instead.
    /// </summary>
    public const float MaxDistance = 3.0f;
    public const int TooFarText = 935;
    public const byte TooFarColor = 2;

    [RequiredReference] internal StringEventChannelSO _whisperRequestEvent = null!;
    [RequiredReference] internal UintEventChannelSO _guildWarSelectorDisplayEvent = null!;
    [RequiredReference] internal RectTransform _panel = null!;
    [RequiredReference] internal GameObject Menu = null!;
    [RequiredReference] internal Text NameText = null!;

    public Text PlayerName => NameText;
    internal readonly SortedDictionary<int, GameObject> MenuButtons = new();
    RectTransform? _canvasTransform;

    /// <summary>
    /// Stays set after the window hides, and Act relies on that because it hides first.
    /// </summary>
    public uint Target { get; set; }

    public IReadOnlyDictionary<int, GameObject> Buttons => MenuButtons;

    public void Wire(StringEventChannelSO whisper, UintEventChannelSO warSelector, RectTransform panel, GameObject menu, Text name)
    {
        (_whisperRequestEvent, _guildWarSelectorDisplayEvent, _panel, Menu, NameText) = (whisper, warSelector, panel, menu, name);
        NameText.SupportRichText = false; // players choose their names: shown as typed
    }

    protected override void InitInstance()
    {
        // The parent's rectangle is the space the panel is placed in; without one, DisplayOptions
        // shows the menu but does not move it.
        _canvasTransform = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        int id = 0;
        foreach (var child in Menu.Transform.Children)
            MenuButtons[id++] = child.GameObject;
        // Positions must match TargetOptions. The empty action in slot 3 holds the place of the
        // friend entry, so that the guild invitation stays at 4 and those after it keep their
        // numbers.
        Action[] actions =
        [
            OnClickWhisper, OnClickParty, OnClickTrade, static () => { }, OnClickGuild, OnClickAlliance,
            OnClickHostil, OnClickDuel, OnClickWar, OnClickBattlePolo,
        ];
        // Entries numbered 10 and up have no action here and stay unbound.
        foreach (var (i, entry) in MenuButtons)
            if (i < actions.Length && entry.GetComponent<Button>() is { } button)
                button.OnClick.AddListener(actions[i]);
        // Hide is passed as a method group so that DestroyInstance can remove the same handler; a
        // lambda written in both places would not match.
        UserManager.OnChangeCoordinateEvent += Hide;
        UserManager.OnWorldTeleportEvent += Hide;
    }

    protected override void DestroyInstance()
    {
        UserManager.OnChangeCoordinateEvent -= Hide;
        UserManager.OnWorldTeleportEvent -= Hide;
    }

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    public void EnableButton(int id)
    {
        if (MenuButtons.TryGetValue(id, out var entry))
            entry.SetActive(true);
    }

    /// <summary>Opens the menu beside a player close enough to the own character.</summary>
    public void DisplayOptions(WorldPlayer? player)
    {
        // Does nothing without a player or before the own character exists.
        if (player is null || ViewportManager.GetPlayerMine() is not { } me)
            return;
        if (WorldData.DistanceFloor(me.Transform.Position, player.Transform.Position) > MaxDistance)
        {
            // Too far away: the user gets an event message, and a menu already open for someone
            // else is left as it is.
            Social.ChatManager.AddEventMessage(Data.TextManager.GetText(TooFarText), ItemColorType.GetColor(TooFarColor));
            return;
        }
        NameText.SetTextAndClear(player.Name);
        Target = player.ID;
        // The menu is reused from player to player, so entries allowed for the last one are
        // cleared first.
        foreach (var entry in MenuButtons.Values)
            entry.SetActive(false);
        EnableButton((int)TargetOptions.WHISPER);
        if (PartyManager.IsAllowedToInvite())
            EnableButton((int)TargetOptions.PARTY);
        EnableButton((int)TargetOptions.TRADE);
        if (GuildManager.IsGuildButtonEnabled())
        {
            // The invitation needs a player with no guild, GuildID 0; hostility and war depend on
            // IsGuildMaster for this player.
            if (player.GuildID == 0)
                EnableButton((int)TargetOptions.GUILD);
            if (GuildManager.IsGuildMaster(player))
            {
                EnableButton((int)TargetOptions.HOSTIL);
                EnableButton((int)TargetOptions.WAR);
            }
        }
        EnableButton((int)TargetOptions.DUEL);
        Show();
        // Skipped when there is no camera or its object is no longer alive; the menu is already
        // shown by then and keeps its previous place.
        if (_canvasTransform is not null && CameraManager.Camera is { GameObject.IsAlive: true } camera)
            MyUtil.UpdatePositionAndPivot(camera.WorldToScreenPoint(player.Transform.Position), _panel, _canvasTransform);
    }

    public void OnClickWhisper()
    {
        Hide();
        // A whisper needs the name, so the player must still be found; the other actions need only
        // the index and go through Act.
        if (ViewportManager.FindPlayer(Target) is { } player)
            _whisperRequestEvent.RaiseEvent(player.Name);
    }

    public void OnClickParty() => Act(PartyManager.SendRequest);

    public void OnClickTrade() => Act(TradeManager.SendRequest);

    public void OnClickGuild() => Act(GuildManager.SendJoinRequest);

    public void OnClickAlliance() => Act(GuildManager.SendAllianceJoin);

    public void OnClickHostil() => Act(GuildManager.SendHostileRequest);

    public void OnClickDuel() => Act(Sender.SendDuelRequest);

    public void OnClickWar() => Act(_guildWarSelectorDisplayEvent.RaiseEvent);

    public void OnClickBattlePolo() => Act(Sender.SendBattlePoloRequest);

    void Act(Action<uint> action)
    {
        // Hides before acting, so a window opened by the action, such as the guild war selector,
        // does not appear with this menu still open.
        Hide();
        action(Target);
    }
}
