using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The reziv izazer of world 11: follows the event's stage, shows its kill counters and stage texts in
/// the upper timer, drops the castle bridge, and tracks the event weapon (its carrier, or where it
/// lies) with an effect, offering the pick-up while the own character stands by the lying weapon.
/// Made with the first scene and kept for the run; its handlers live as long as it does.
/// </summary>
internal sealed partial class RezivIzazer : Singleton<RezivIzazer>
{
    public const ushort World = 11;
    public const uint NoCarrier = 0xFFFFFFFF;
    public const string ChannelFolder = "RezivIzazer";
    public static readonly ChannelKey<BoolEventChannelSO> WeaponToggleChannel = new("RezivIzazerWeaponToggleEvent");
    public static readonly ChannelKey<IntEventChannelSO> WeaponTypeChannel = new("RezivIzazerWeaponTypeEvent");
    const string WeaponEffectPrefix = "RezivIzazerWeapon0";

    // What one run of the client keeps; it lives in the run's context. Not named State: the event's
    // state as the server reports it already is.
    sealed class RunState
    {
        public RezivIzazerState State;
        public RezivIzazerSubState SubState;
        public Action? OnBridgeFall;
    }

    static RunState S => ClientContext.Current.Get<RunState>();

    /// <summary>The event's state as the server last reported it; kept across map and scene changes.</summary>
    public static RezivIzazerState State { get => S.State; internal set => S.State = value; }

    public static RezivIzazerSubState SubState { get => S.SubState; internal set => S.SubState = value; }

    /// <summary>The bridge of the castle goes down.</summary>
    public static event Action? OnBridgeFall { add => S.OnBridgeFall += value; remove => S.OnBridgeFall -= value; }

    public int Count { get; private set; }
    public int TotalCount { get; private set; }

    uint _weapon = NoCarrier;
    byte _weaponType;
    float _weaponX, _weaponY;
    byte _weaponDistance;

    /// <summary>The effect shown for the weapon now (on its carrier or on the ground), or none.</summary>
    public GameObject? WeaponEffect { get; private set; }

    BoolEventChannelSO? _rezivIzazerWeaponToggleEvent;
    IntEventChannelSO? _rezivIzazerWeaponTypeEvent;
    Routine? _weaponWatch;

    /// <summary>Who carries the weapon; <see cref="NoCarrier"/> while it lies or does not exist.</summary>
    public uint Carrier => _weapon;

    protected override void OnCreated()
    {
        _rezivIzazerWeaponToggleEvent = AssetManager.LoadChannelSO(ChannelFolder, WeaponToggleChannel);
        _rezivIzazerWeaponTypeEvent = AssetManager.LoadChannelSO(ChannelFolder, WeaponTypeChannel);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_REZIV_IZAZER_MONSTER, HandleMonster);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_REZIV_IZAZER_WEAPON, HandleWeapon);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_REZIV_IZAZER_MESSAGE, HandleMessage);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET, HandleWeaponGet);
        UserManager.OnChangeMap += HandleChangeMap;
    }

    protected override void DestroySingleton()
    {
        PacketReceiver.RemoveCallback(PacketCode.EVENT_REZIV_IZAZER_MONSTER, HandleMonster);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_REZIV_IZAZER_WEAPON, HandleWeapon);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_REZIV_IZAZER_MESSAGE, HandleMessage);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET, HandleWeaponGet);
        UserManager.OnChangeMap -= HandleChangeMap;
    }

    /// <summary>Clears the counters and the weapon (data loading).</summary>
    public static void Init()
    {
        var self = Instance;
        self.Count = 0;
        self.TotalCount = 0;
        self.ClearWeapon();
    }

    void ClearWeapon()
    {
        _weapon = NoCarrier;
        _weaponType = 0;
        _weaponX = 0;
        _weaponY = 0;
        _weaponDistance = 0;
    }

    void HandleChangeMap(ushort world) => ClearWeapon();

    /// <summary>The event-state message for this event (state, stage).</summary>
    public static void StateChange(byte state, byte subState)
    {
        var newState = (RezivIzazerState)state;
        var newSub = (RezivIzazerSubState)subState;
        if (newState != State)
        {
            if (newState != RezivIzazerState.PLAYING)
            {
                WorldManager.PlayBackground(0, true);
                (State, SubState) = (newState, newSub);
                return;
            }
            WorldManager.PlayBackground(1, true);
            Instance.StartWeaponWatch();
        }
        else if (newState != RezivIzazerState.PLAYING)
        {
            SubState = newSub;
            return;
        }
        switch (newSub)
        {
            case RezivIzazerSubState.DOOR_STANDBY:
                AudioManager.PlayClip("eBridgeDrop");
                S.OnBridgeFall?.Invoke();
                ChatManager.AddEventMessage(TextManager.GetText(1107));
                break;
            case RezivIzazerSubState.DOOR_KILL:
                UIUpperTimer.UpdateText(1108);
                break;
            case RezivIzazerSubState.STATUE_KILL:
                UIUpperTimer.UpdateText(1110);
                ChatManager.AddEventMessage(TextManager.GetText(1111));
                break;
            case RezivIzazerSubState.DELIVER_WEAPON:
                UIUpperTimer.UpdateText(1112);
                break;
            case RezivIzazerSubState.WEAPON_DELIVERED:
                UIUpperTimer.UpdateText(1113);
                break;
            case RezivIzazerSubState.COMPLETE:
                UIUpperTimer.UpdateText(string.Empty);
                break;
        }
        (State, SubState) = (newState, newSub);
    }

    static bool IsOwnEvent => SceneLoader.IsGameplay && EventManager.ID == EventID.REZIV_IZAZER;

    /// <summary>205: the kill counter of the stage.</summary>
    void HandleMonster(InPacket packet)
    {
        if (!IsOwnEvent)
            return;
        Count = packet.GetInt32();
        TotalCount = packet.GetInt32();
        int text = SubState switch
        {
            RezivIzazerSubState.MONSTER_KILL => 1106,
            RezivIzazerSubState.BOSS_KILL => 1109,
            _ => 0,
        };
        if (text == 0)
            return;
        if (Count >= TotalCount)
            UIUpperTimer.UpdateText(string.Empty);
        else
            UIUpperTimer.UpdateText(text, Count, TotalCount);
    }

    /// <summary>206: who carries the weapon, or where it lies.</summary>
    void HandleWeapon(InPacket packet)
    {
        if (!IsOwnEvent)
            return;
        uint previous = _weapon;
        bool playing = State == RezivIzazerState.PLAYING;
        if (playing)
        {
            _weapon = packet.GetUInt32();
            _weaponType = packet.GetUInt8();
            _weaponX = packet.GetFloat();
            _weaponY = packet.GetFloat();
            _weaponDistance = packet.GetUInt8();
            _rezivIzazerWeaponTypeEvent?.RaiseEvent(_weaponType);
        }
        else
        {
            _weapon = NoCarrier;
            _weaponType = 0;
        }
        // The same carrier keeps its effect; a weapon first seen lying (no carrier before, none now)
        // still gets its ground effect.
        if (_weapon == previous && (WeaponEffect is { IsDestroyed: false } || !playing || _weapon != NoCarrier))
            return;
        RemoveWeaponEffect();
        if (!playing)
            return;
        if (_weapon == NoCarrier)
        {
            if (CreateWeaponEffect() is { } effect)
                effect.Transform.Position = WorldManager.GetHeight(_weaponX, _weaponY);
        }
        else if (ViewportManager.FindPlayer(_weapon) is { } carrier)
            AttachTo(carrier);
    }

    /// <summary>A player's view has loaded: the carrier gets the weapon's effect when it has none yet.</summary>
    public static void SetWeapon(WorldPlayer player)
    {
        if (Instance is not { } self || self._weapon == NoCarrier || player.ID != self._weapon || self.WeaponEffect is { IsDestroyed: false })
            return;
        self.AttachTo(player);
    }

    void AttachTo(WorldPlayer carrier)
    {
        if (CreateWeaponEffect() is { } effect)
            effect.Transform.SetParent(carrier.Transform);
    }

    GameObject? CreateWeaponEffect()
    {
        WeaponEffect = AssetManager.LoadEffectTemplate(WeaponEffectPrefix + (_weaponType + 1), string.Empty, true);
        return WeaponEffect;
    }

    void RemoveWeaponEffect()
    {
        if (WeaponEffect is { } effect)
            PoolManager.Despawn(effect, 0f);
        WeaponEffect = null;
        _rezivIzazerWeaponToggleEvent?.RaiseEvent(false);
    }

    /// <summary>208: a message of the event's course, in a pop-up or the chat.</summary>
    void HandleMessage(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        string name = packet.GetString();
        switch (kind)
        {
            case <= 3:
                UIPopUpManager.Show(1115, 1116 + kind);
                break;
            case <= 9:
                ChatManager.AddEventMessage(TextFormat.Format(TextManager.GetText(1116 + kind), Engine.UI.Text.EscapeRichText(name)));
                break;
        }
    }

    /// <summary>209: the answer to a pick-up.</summary>
    void HandleWeaponGet(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 1:
                ChatManager.AddEventMessage(TextManager.GetText(1126));
                break;
            case 2:
                ChatManager.AddEventMessage(TextManager.GetText(1127));
                break;
        }
    }

    void StartWeaponWatch()
    {
        StopRoutine(_weaponWatch);
        _weaponWatch = StartRoutine(WeaponWatch());
    }

    IEnumerator<Wait> WeaponWatch()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (WorldManager.World != World || EventManager.ID != EventID.REZIV_IZAZER
                || State != RezivIzazerState.PLAYING || SubState > RezivIzazerSubState.DELIVER_WEAPON)
            {
                RemoveWeaponEffect();
                _weaponWatch = null;
                yield break;
            }
            if (SubState == RezivIzazerSubState.DELIVER_WEAPON && _weapon == NoCarrier && ViewportManager.Player is { } me)
            {
                var at = me.Transform.Position;
                float distance = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(_weaponX, _weaponY));
                _rezivIzazerWeaponToggleEvent?.RaiseEvent(distance <= _weaponDistance);
            }
        }
    }
}
