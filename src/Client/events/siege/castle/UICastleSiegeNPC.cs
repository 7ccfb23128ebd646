/*
 * Runs the castle siege window from the server's replies and the player's clicks. OnCreated
 * subscribes to the window, its inputs and the packet callbacks; HandleInformation then stores
 * _state and _type and shows the window, which leads through HandleWindowState to the information
 * tab. Each tab switched on goes through HandleValueChanged, which picks the panels from those two
 * fields and requests the page's data. The click handlers ask for confirmation first, and the
 * matching reply handlers hide the spinners and update the buttons.
 */
using Client.Core;
using Client.Data;
using Client.Events.Siege.DataModel;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The castle siege NPC's window, opened by the server's siege information after the talk: the
/// castle's owner and the schedule, the guild's registration and its signs, the registered guilds,
/// and the move to the siege while it is under way. Closing it ends the talk.
/// </summary>
internal sealed partial class UICastleSiegeNPC : Component
{
    /// <summary>
    /// These are indices into Parts.Tabs, so they must follow the order in which the builder
    /// creates its sections.
    /// </summary>
    public const int InformationSection = 0, RegistrationSection = 1, GuildListSection = 2;
    /// <summary>
    /// Values of _type as the server sends them; HandleRegister also sets Registered itself after a
    /// successful registration, without waiting for new siege information.
    /// </summary>
    public const byte NoStanding = 0, NotRegistered = 1, Registered = 2;
    const int StateColour = 3, SiegeDateColour = 6, NoneColour = 10;

    /// <summary>The sign item the guilds register: group 14, index 21.</summary>
    public static readonly ushort SignItem = Item.Get(14, 21);

    [RequiredReference] CastleSiegeNPCParts _parts = null!;
    int _currentSection;
    byte _state = CastleSiege.None;
    byte _type;

    public void Wire(CastleSiegeNPCParts parts) => _parts = parts;

    public UIWindow Window => _parts.Window;
    public CastleSiegeNPCParts Parts => _parts;
    public int CurrentSection => _currentSection;
    public byte SiegeState => _state;
    public byte Type => _type;

    /// <summary>
    /// Counted from the inventory on every read, so the input range and the label reflect the signs
    /// held at the moment they are set.
    /// </summary>
    static int OwnSigns => InventoryManager.Instance.GetItemAmount(SignItem);

    protected override void OnCreated()
    {
        // Everything below reads _parts, so Wire must have run before this method.
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.SignInput.onValueChanged.AddListener(HandleSignValue);
        _parts.SignInput.onEndEdit.AddListener(HandleSignValue);
        _parts.SignInput.onValidate.AddListener(HandleSignValidate);
        for (int i = 0; i < _parts.Tabs.Length; i++)
        {
            // The loop variable is shared by all the lambdas; without this copy every tab would
            // report the loop's final value, 3 for three tabs, instead of its own index.
            int id = i;
            _parts.Tabs[i].OnValueChanged.AddListener(on => HandleValueChanged(id, on));
        }
        _parts.State.SetColorId(StateColour);
        _parts.SiegeDate.SetColorId(SiegeDateColour);
        _parts.RegisterNoneText.SetColorId(NoneColour);
        // Registered for the component's whole life and not per opening, because the information
        // reply is itself what opens the window.
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_INFORMATION, HandleInformation);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_GUILD_LIST, HandleGuildList);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION, HandleSignInformation);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_REGISTER, HandleRegister);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_CANCEL_REGISTER, HandleCancelRegister);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_REGISTER_SIGN, HandleRegisterSign);
    }

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        // The receiver is static, so callbacks left in it would go on calling into this component
        // after its destruction.
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_INFORMATION, HandleInformation);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_GUILD_LIST, HandleGuildList);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION, HandleSignInformation);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_REGISTER, HandleRegister);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_CANCEL_REGISTER, HandleCancelRegister);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_REGISTER_SIGN, HandleRegisterSign);
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            NpcManager.CloseInterface();
            return;
        }
        _parts.RegisterSpinner.SetActive(false);
        _parts.GuildListSpinner.SetActive(false);
        // A tab that is already on has no change to report, so its handler is called directly;
        // otherwise switching it on reaches the same handler through the listener. Both ways
        // _currentSection returns to the information page.
        if (_parts.Tabs[InformationSection].IsOn)
            HandleValueChanged(InformationSection, true);
        else
            _parts.Tabs[InformationSection].IsOn = true;
    }

    /// <summary>A section tab switched: the guild list and the registration ask the server for their contents.</summary>
    public void HandleValueChanged(int id, bool on)
    {
        // Moving between tabs also reports the one going off; only the one coming on selects a
        // section.
        if (!on)
            return;
        // Set before the request goes out, because HandleGuildList drops a list that arrives while
        // another section is current.
        _currentSection = id;
        if (id == GuildListSection)
        {
            _parts.GuildList.RemoveItems();
            _parts.GuildListSpinner.SetActive(true);
            OutPacket.SendSimple(PacketCode.CASTLE_SIEGE_GUILD_LIST);
            return;
        }
        if (id != RegistrationSection)
            return;
        if (_type == NoStanding)
        {
            _parts.RegisterNone.SetActive(true);
            _parts.RegisterGuild.SetActive(false);
            _parts.RegisterSign.SetActive(false);
        }
        else
        {
            _parts.RegisterNone.SetActive(false);
            // For a guild with standing, state 3 shows a disabled register button if it is not
            // registered and the sign panel otherwise; state 1 shows the register button; the
            // remaining states show neither panel. The guarded case must stay ahead of the plain
            // case 3.
            switch (_state)
            {
                case 3 when _type == NotRegistered:
                    _parts.RegisterGuild.SetActive(true);
                    _parts.RegisterGuildButton.SetState(false, alpha: true);
                    _parts.RegisterSign.SetActive(false);
                    break;
                case 3:
                    _parts.RegisterGuild.SetActive(false);
                    _parts.RegisterSign.SetActive(true);
                    ResetSignInput();
                    break;
                case 1:
                    _parts.RegisterGuild.SetActive(true);
                    _parts.RegisterSign.SetActive(false);
                    // For other standings the button keeps the state it last got, such as the
                    // switch read in HandleInformation.
                    if (_type == Registered)
                        _parts.RegisterGuildButton.SetState(false, alpha: true);
                    break;
                default:
                    _parts.RegisterGuild.SetActive(false);
                    _parts.RegisterSign.SetActive(false);
                    break;
            }
        }
        // Shows zero registered signs until the reply to the request below brings the real count
        // through HandleSignInformation.
        SetSignAmount(0);
        OutPacket.SendSimple(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION);
    }

    void ResetSignInput()
    {
        // The limit is taken anew at each reset, since registering signs changes how many are
        // held: with 12 in the inventory the input accepts 0 to 12.
        _parts.SignInput.SetRange(0, OwnSigns);
        _parts.SignInput.SetValue(0, true, false);
    }

    public void SetSignAmount(int registered)
    {
        _parts.SignRegistered.SetTextAndClear(TextFormat.Format(TextManager.GetText(1095), registered));
        _parts.SignCurrent.SetTextAndClear(TextFormat.Format(TextManager.GetText(1094), OwnSigns));
    }

    void HandleSignValue(long value) => UpdateSignButton();

    void HandleSignValidate(bool valid) => UpdateSignButton();

    /// <summary>
    /// Both conditions are needed, as zero lies inside the input's range but is nothing to
    /// register.
    /// </summary>
    void UpdateSignButton() => _parts.RegisterSignButton.SetState(_parts.SignInput.Value > 0 && _parts.SignInput.IsValid, alpha: true);

    public void HandleClickRegisterGuild() => UIPopUpManager.Show(new PopUpData(1038, 1039)
    {
        TypePopUp = PopUpData.PopUpType.FULL, Accept = 1040, Cancel = 1041, Source = _parts.Window.Transform,
        OnAccept = () =>
        {
            // The window can close while the question is still open; accepting then sends nothing.
            if (!_parts.Window.IsOpen)
                return;
            _parts.RegisterSpinner.SetActive(true);
            // Blocks a second request while this one is pending; HandleRegister enables the button
            // again on an error and leaves it disabled on success.
            _parts.RegisterGuildButton.SetState(false, alpha: true);
            OutPacket.SendSimple(PacketCode.CASTLE_SIEGE_REGISTER);
        },
    });

    public void HandleClickRegisterSign()
    {
        long amount = _parts.SignInput.Value;
        UIPopUpManager.Show(new PopUpData(1038, TextFormat.Format(TextManager.GetText(1042), amount))
        {
            TypePopUp = PopUpData.PopUpType.FULL, Accept = 1043, Cancel = 1044, Source = _parts.Window.Transform,
            OnAccept = () =>
            {
                // Read again on accept, so the value sent is the input's at that moment, while the
                // question shows the one from the click.
                long value = _parts.SignInput.Value;
                if (!_parts.Window.IsOpen || value <= 0)
                    return;
                _parts.RegisterSpinner.SetActive(true);
                _parts.RegisterSignButton.SetState(false, alpha: true);
                // The input holds a long but the packet takes an int32: 3,000,000,000 is sent as
                // 2,147,483,647, where a bare cast would wrap to a negative number.
                OutPacket.Create(PacketCode.CASTLE_SIEGE_REGISTER_SIGN).AddInt32((int)Math.Min(value, int.MaxValue)).Send();
            },
        });
    }

    public void HandleClickEnter() => UIPopUpManager.Show(new PopUpData(string.Empty, 1412)
    {
        TypePopUp = PopUpData.PopUpType.FULL, Source = _parts.Window.Transform,
        OnAccept = () =>
        {
            if (!_parts.Window.IsOpen)
                return;
            // Sent before hiding, because the window's closing leads to HandleWindowState, which
            // ends the talk with the NPC.
            OutPacket.SendSimple(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT);
            _parts.Window.Hide();
        },
    });
}
