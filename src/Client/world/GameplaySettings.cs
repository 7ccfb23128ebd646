/*
 * Turns display settings into calls and events that the world and unit code can act on.
 * UseChannels fills the channel fields, then OnCreated pairs each channel with a handler, a
 * setting id and a default, subscribes the bindings and applies the stored values. From then on, a
 * value announced on a channel reaches its handler, which raises a static event or, for item names
 * and dram loot, writes to LootManager directly. The event subscribers live in the State of the
 * current client context, not in the component, so they survive its destruction. UseChannels has
 * to run before OnCreated, because the bindings are built from the field values found at that
 * moment.
 */
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// Applies the gameplay display settings: map layers, speech bubbles, names, bars, shadows, shown
/// shares of players and monsters, companions, equipment, mounts, effects and the movement mode.
/// It applies the stored values when created and each new value announced on its channels. It sits
/// with the world because nearly every setting it applies is shown there, by the world's and the
/// units' managers. What the units and combat above the world apply they hear through its events.
/// </summary>
internal sealed class GameplaySettings : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        /// <summary>
        /// A delegate here is null while nobody listens, which is why the handlers raise it with a
        /// null-conditional call. The value is then dropped, since State keeps subscribers and no
        /// last value.
        /// </summary>
        public Action<bool>? OnTerrainState;
        public Action<bool>? OnMapEnvironmentState;
        public Action<bool>? OnMapObjectsState;
        public Action<bool>? OnMapGrassState;
        public Action<int>? OnMapObjectViewDistance;
        public Action<int>? OnTerrainQuality;
        /// <summary>
        /// Item names and dram loot have channels but no delegate here, because their handlers talk
        /// to LootManager.
        /// </summary>
        public Action<bool>? OnDialogState, OnExperienceGainDisplay, OnEnemyDamageDisplay;
        /// <summary>
        /// The int settings travel as plain numbers; what a given number means is decided by the
        /// subscriber.
        /// </summary>
        public Action<int>? OnVornDisplay, OnEquipmentDisplay, OnShadowDisplay, OnPlayerSoulDisplay, OnMonsterSoulDisplay,
            OnPlayerVisualEffectDisplay, OnNameDisplay, OnHPDisplay, OnMovementType, OnMountDisplay;
    }

    /// <summary>
    /// Looked up on every access and not cached, so a subscription belongs to the context that was
    /// current when it was added. Removing or raising it under another context works on a different
    /// State and does not reach it.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    /// <summary>
    /// These events forward add and remove to State, so callers subscribe statically without
    /// needing the component. Nothing is replayed to a late subscriber: one that joins after
    /// OnCreated has applied the stored values hears only later changes.
    /// </summary>
    public static event Action<bool>? OnTerrainState { add => S.OnTerrainState += value; remove => S.OnTerrainState -= value; }
    public static event Action<bool>? OnMapEnvironmentState { add => S.OnMapEnvironmentState += value; remove => S.OnMapEnvironmentState -= value; }
    public static event Action<bool>? OnMapObjectsState { add => S.OnMapObjectsState += value; remove => S.OnMapObjectsState -= value; }
    public static event Action<bool>? OnMapGrassState { add => S.OnMapGrassState += value; remove => S.OnMapGrassState -= value; }
    public static event Action<int>? OnMapObjectViewDistance { add => S.OnMapObjectViewDistance += value; remove => S.OnMapObjectViewDistance -= value; }
    public static event Action<int>? OnTerrainQuality { add => S.OnTerrainQuality += value; remove => S.OnTerrainQuality -= value; }
    public static event Action<bool>? OnDialogState { add => S.OnDialogState += value; remove => S.OnDialogState -= value; }
    public static event Action<bool>? OnExperienceGainDisplay { add => S.OnExperienceGainDisplay += value; remove => S.OnExperienceGainDisplay -= value; }
    public static event Action<bool>? OnEnemyDamageDisplay { add => S.OnEnemyDamageDisplay += value; remove => S.OnEnemyDamageDisplay -= value; }
    /// <summary>
    /// From here on the events carry an int instead of a bool, matching the type of the channel
    /// that feeds them.
    /// </summary>
    public static event Action<int>? OnVornDisplay { add => S.OnVornDisplay += value; remove => S.OnVornDisplay -= value; }
    public static event Action<int>? OnEquipmentDisplay { add => S.OnEquipmentDisplay += value; remove => S.OnEquipmentDisplay -= value; }
    public static event Action<int>? OnShadowDisplay { add => S.OnShadowDisplay += value; remove => S.OnShadowDisplay -= value; }
    public static event Action<int>? OnPlayerSoulDisplay { add => S.OnPlayerSoulDisplay += value; remove => S.OnPlayerSoulDisplay -= value; }
    public static event Action<int>? OnMonsterSoulDisplay { add => S.OnMonsterSoulDisplay += value; remove => S.OnMonsterSoulDisplay -= value; }
    public static event Action<int>? OnPlayerVisualEffectDisplay { add => S.OnPlayerVisualEffectDisplay += value; remove => S.OnPlayerVisualEffectDisplay -= value; }
    public static event Action<int>? OnNameDisplay { add => S.OnNameDisplay += value; remove => S.OnNameDisplay -= value; }
    public static event Action<int>? OnHPDisplay { add => S.OnHPDisplay += value; remove => S.OnHPDisplay -= value; }
    public static event Action<int>? OnMovementType { add => S.OnMovementType += value; remove => S.OnMovementType -= value; }
    public static event Action<int>? OnMountDisplay { add => S.OnMountDisplay += value; remove => S.OnMountDisplay -= value; }

    // Filled from the shared channels by UseChannels, which every builder calls.
    [RequiredReference] internal BoolEventChannelSO _dialogStateEvent = null!, _itemNameStateEvent = null!, _terrainStateEvent = null!,
        _mapEnvironmentStateEvent = null!, _mapObjectsStateEvent = null!, _mapGrassStateEvent = null!, _experienceGainDisplayEvent = null!,
        _dramLootDisplayEvent = null!, _enemyDamageDisplayEvent = null!;

    /// <summary>
    /// The null! initialisers only quiet the nullable check; the fields really are null until the
    /// scene or UseChannels sets them.
    /// </summary>
    [RequiredReference] internal IntEventChannelSO _mapObjectViewDistanceEvent = null!, _terrainQualityEvent = null!, _vornDisplayEvent = null!,
        _equipmentDisplayEvent = null!, _shadowDisplayEvent = null!, _playerSoulDisplayEvent = null!, _monsterSoulDisplayEvent = null!,
        _playerVisualEffectDisplayEvent = null!, _nameDisplayEvent = null!, _hpDisplayEvent = null!, _movementTypeEvent = null!, _mountDisplayEvent = null!;

    /// <summary>
    /// Starts empty so that OnDestroyed has nothing to loop over when OnCreated did not run.
    /// Afterwards it holds the same binding objects that were subscribed, which are needed to
    /// unsubscribe them.
    /// </summary>
    SettingBinding[] _bindings = [];

    /// <summary>Takes the shared channels by their keys for every channel the scene left unset.</summary>
    internal void UseChannels(SharedAssets a)
    {
        // Each call passes the field's present value in and stores the result back, which lets a
        // channel set by the scene stay in place. Field and key are matched by hand: the bool
        // channels share one type, so a swapped key would still compile and would connect a
        // handler to another setting's channel.
        _dialogStateEvent = SettingBinding.Channel(_dialogStateEvent, a, SettingChannels.DialogState);
        _itemNameStateEvent = SettingBinding.Channel(_itemNameStateEvent, a, SettingChannels.ItemNameState);
        _terrainStateEvent = SettingBinding.Channel(_terrainStateEvent, a, SettingChannels.TerrainState);
        _mapEnvironmentStateEvent = SettingBinding.Channel(_mapEnvironmentStateEvent, a, SettingChannels.MapEnvironmentState);
        _mapObjectsStateEvent = SettingBinding.Channel(_mapObjectsStateEvent, a, SettingChannels.MapObjectsState);
        _mapGrassStateEvent = SettingBinding.Channel(_mapGrassStateEvent, a, SettingChannels.MapGrassState);
        _experienceGainDisplayEvent = SettingBinding.Channel(_experienceGainDisplayEvent, a, SettingChannels.ExperienceGainDisplay);
        _dramLootDisplayEvent = SettingBinding.Channel(_dramLootDisplayEvent, a, SettingChannels.DramLootDisplay);
        _enemyDamageDisplayEvent = SettingBinding.Channel(_enemyDamageDisplayEvent, a, SettingChannels.EnemyDamageDisplay);
        // The int channels start here and follow the same pattern. A new setting needs its line
        // here as well as a field, a handler and a binding in OnCreated.
        _mapObjectViewDistanceEvent = SettingBinding.Channel(_mapObjectViewDistanceEvent, a, SettingChannels.MapObjectViewDistance);
        _terrainQualityEvent = SettingBinding.Channel(_terrainQualityEvent, a, SettingChannels.TerrainQuality);
        _vornDisplayEvent = SettingBinding.Channel(_vornDisplayEvent, a, SettingChannels.VornDisplay);
        _equipmentDisplayEvent = SettingBinding.Channel(_equipmentDisplayEvent, a, SettingChannels.EquipmentDisplay);
        _shadowDisplayEvent = SettingBinding.Channel(_shadowDisplayEvent, a, SettingChannels.ShadowDisplay);
        _playerSoulDisplayEvent = SettingBinding.Channel(_playerSoulDisplayEvent, a, SettingChannels.PlayerSoulDisplay);
        _monsterSoulDisplayEvent = SettingBinding.Channel(_monsterSoulDisplayEvent, a, SettingChannels.MonsterSoulDisplay);
        _playerVisualEffectDisplayEvent = SettingBinding.Channel(_playerVisualEffectDisplayEvent, a, SettingChannels.PlayerVisualEffectDisplay);
        _nameDisplayEvent = SettingBinding.Channel(_nameDisplayEvent, a, SettingChannels.NameDisplay);
        _hpDisplayEvent = SettingBinding.Channel(_hpDisplayEvent, a, SettingChannels.HPDisplay);
        _movementTypeEvent = SettingBinding.Channel(_movementTypeEvent, a, SettingChannels.MovementType);
        _mountDisplayEvent = SettingBinding.Channel(_mountDisplayEvent, a, SettingChannels.MountDisplay);
    }

    /// <summary>
    /// The bindings take the channel references as they are now. Replacing a channel field later
    /// would not move an existing binding to the new channel.
    /// </summary>
    protected override void OnCreated()
    {
        // Each row joins a channel, the handler for its values, the id of the stored setting and
        // that setting's default. Row order is also the order in which stored values are applied.
        // The map object view distance is the exception among the rows: it is bound with
        // SettingId.None and 0, so it names no stored setting.
        _bindings =
        [
            SettingBinding.Bool(_dialogStateEvent, HandleDialogState, SettingId.DialogDisplay, SettingDefaults.DialogDisplay),
            SettingBinding.Bool(_itemNameStateEvent, HandleItemNameState, SettingId.ItemNameFloor, SettingDefaults.ItemNameFloor),
            SettingBinding.Bool(_terrainStateEvent, HandleTerrainState, SettingId.MapDisplay, SettingDefaults.MapDisplay),
            SettingBinding.Bool(_mapEnvironmentStateEvent, HandleMapEnvironmentState, SettingId.MapEnvironmentDisplay, SettingDefaults.MapEnvironmentDisplay),
            SettingBinding.Bool(_mapObjectsStateEvent, HandleMapObjectsState, SettingId.MapObjectDisplay, SettingDefaults.MapObjectDisplay),
            SettingBinding.Bool(_mapGrassStateEvent, HandleMapGrassState, SettingId.MapGrassDisplay, SettingDefaults.MapGrassDisplay),
            SettingBinding.Bool(_experienceGainDisplayEvent, HandleExperienceGainDisplay, SettingId.DisplayExperienceGain, SettingDefaults.DisplayExperienceGain),
            SettingBinding.Bool(_dramLootDisplayEvent, HandleDramLootDisplay, SettingId.DisplayDramLoot, SettingDefaults.DisplayDramLoot),
            SettingBinding.Bool(_enemyDamageDisplayEvent, HandleEnemyDamageDisplay, SettingId.DisplayDamageEnemies, SettingDefaults.DisplayDamageEnemies),
            SettingBinding.Int(_mapObjectViewDistanceEvent, HandleMapObjectViewDistance, SettingId.None, 0),
            SettingBinding.Int(_terrainQualityEvent, HandleTerrainQuality, SettingId.TerrainQuality, SettingDefaults.TerrainQuality),
            SettingBinding.Int(_vornDisplayEvent, HandleVornDisplay, SettingId.VornDisplayNew, SettingDefaults.VornDisplayNew),
            SettingBinding.Int(_equipmentDisplayEvent, HandleEquipmentDisplay, SettingId.EquipmentDisplayNew, SettingDefaults.EquipmentDisplayNew),
            SettingBinding.Int(_shadowDisplayEvent, HandleShadowDisplay, SettingId.ShadowDisplayNew, SettingDefaults.ShadowDisplayNew),
            SettingBinding.Int(_playerSoulDisplayEvent, HandlePlayerSoulDisplay, SettingId.PlayerSoulDisplay, SettingDefaults.PlayerSoulDisplay),
            SettingBinding.Int(_monsterSoulDisplayEvent, HandleMonsterSoulDisplay, SettingId.MonsterSoulDisplay, SettingDefaults.MonsterSoulDisplay),
            SettingBinding.Int(_playerVisualEffectDisplayEvent, HandlePlayerVisualEffectDisplay, SettingId.PlayerVisualEffectDisplayNew, SettingDefaults.PlayerVisualEffectDisplayNew),
            SettingBinding.Int(_nameDisplayEvent, HandleNameDisplay, SettingId.NameDisplayNew, SettingDefaults.NameDisplayNew),
            SettingBinding.Int(_hpDisplayEvent, HandleHPDisplay, SettingId.HPDisplayNew, SettingDefaults.HPDisplayNew),
            SettingBinding.Int(_movementTypeEvent, HandleMovementType, SettingId.MovementTypeNew, SettingDefaults.MovementTypeNew),
            SettingBinding.Int(_mountDisplayEvent, HandleMountDisplay, SettingId.MountDisplayNew, SettingDefaults.MountDisplayNew),
        ];
        // Subscribing is finished for the whole array before any value is applied. If applying one
        // setting causes an announcement on another channel, the binding for that channel is
        // already listening.
        foreach (var binding in _bindings)
            binding.Subscribe();
        // Applying a stored value runs the handler and so raises its event. Managers that need the
        // starting values must therefore have subscribed before this component is created.
        foreach (var binding in _bindings)
            binding.ApplyStored();
    }

    /// <summary>
    /// The channels are shared and can outlive this component, so a binding left subscribed would
    /// keep calling handlers on a destroyed object.
    /// </summary>
    protected override void OnDestroyed()
    {
        // Only the links from the channels are cut. Subscribers of the static events stay in State
        // and hear from the next GameplaySettings created in the same context.
        foreach (var binding in _bindings)
            binding.Unsubscribe();
    }

    /// <summary>
    /// Passes the value on without keeping it, so code that needs the current state later has to
    /// remember what it received.
    /// </summary>
    public void HandleDialogState(bool value) => S.OnDialogState?.Invoke(value);
    /// <summary>
    /// Calls LootManager directly instead of raising an event. Because the stored value is applied
    /// during OnCreated, LootManager.Instance must already be usable then.
    /// </summary>
    public void HandleItemNameState(bool value) => LootManager.Instance.UpdateDisplayNameStatus(value);
    public void HandleTerrainState(bool value)
    {
        // Logged before the event is raised, so the line appears even when nobody listens or a
        // subscriber throws. It records the requested state, not proof that the layer changed.
        LogLayer("terrain", value);
        S.OnTerrainState?.Invoke(value);
    }

    public void HandleMapEnvironmentState(bool value)
    {
        // The label is the only thing that tells the four layer messages apart in the log, so keep
        // it distinct. A value of false here gives "Map environment: hidden".
        LogLayer("environment", value);
        S.OnMapEnvironmentState?.Invoke(value);
    }

    public void HandleMapObjectsState(bool value)
    {
        // Concerns whether map objects are shown at all; how far they are drawn arrives separately
        // through HandleMapObjectViewDistance.
        LogLayer("objects", value);
        S.OnMapObjectsState?.Invoke(value);
    }

    public void HandleMapGrassState(bool value)
    {
        // Also runs when the stored value is applied, so the log shows the starting state of each
        // layer as well as later switches.
        LogLayer("grass", value);
        S.OnMapGrassState?.Invoke(value);
    }

    // A layer switched off is the first thing to look for when a player reports a bare map.
    static void LogLayer(string layer, bool shown) => EngineRuntime.Current?.Log.Info($"Map {layer}: {(shown ? "shown" : "hidden")}");
    /// <summary>
    /// Not logged, unlike the map layers above.
    /// </summary>
    public void HandleExperienceGainDisplay(bool value) => S.OnExperienceGainDisplay?.Invoke(value);

    public void HandleDramLootDisplay(bool value)
    {
        // Sets a property that LootManager can read later, whereas the item name handler calls a
        // method with the new value.
        LootManager.Instance.IsDisplayDram = value;
    }

    public void HandleEnemyDamageDisplay(bool value) => S.OnEnemyDamageDisplay?.Invoke(value);
    /// <summary>
    /// Has no stored setting id in its binding, so changes are expected from the channel.
    /// </summary>
    public void HandleMapObjectViewDistance(int value) => S.OnMapObjectViewDistance?.Invoke(value);
    public void HandleTerrainQuality(int value) => S.OnTerrainQuality?.Invoke(value);
    public void HandleVornDisplay(int value) => S.OnVornDisplay?.Invoke(value);
    public void HandleEquipmentDisplay(int value) => S.OnEquipmentDisplay?.Invoke(value);
    /// <summary>
    /// The number is forwarded as it came: a shadow value of 3 on the channel reaches subscribers
    /// of OnShadowDisplay as 3. None of the int handlers clamps or checks its value, so each
    /// subscriber has to cope with the range it may receive.
    /// </summary>
    public void HandleShadowDisplay(int value) => S.OnShadowDisplay?.Invoke(value);
    /// <summary>
    /// Players and monsters have separate channels and events, so changing one share leaves the
    /// other as it was.
    /// </summary>
    public void HandlePlayerSoulDisplay(int value) => S.OnPlayerSoulDisplay?.Invoke(value);
    public void HandleMonsterSoulDisplay(int value) => S.OnMonsterSoulDisplay?.Invoke(value);
    public void HandlePlayerVisualEffectDisplay(int value) => S.OnPlayerVisualEffectDisplay?.Invoke(value);
    public void HandleNameDisplay(int value) => S.OnNameDisplay?.Invoke(value);
    public void HandleHPDisplay(int value) => S.OnHPDisplay?.Invoke(value);
    /// <summary>
    /// Unlike its neighbours this changes how the character is controlled, not what is drawn, but
    /// it takes the same path from channel to event.
    /// </summary>
    public void HandleMovementType(int value) => S.OnMovementType?.Invoke(value);
    public void HandleMountDisplay(int value) => S.OnMountDisplay?.Invoke(value);
}
