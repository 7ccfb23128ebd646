/*
 * Connects the own character's state to the rest of the client by filling static hooks,
 * registering components by name and routing packet codes to handler methods. Install does all the
 * wiring: the User and Character helpers wrap a handler so that it receives the current
 * UserManager or CharacterManager when a packet arrives. The hooks and routes hold no manager
 * instance, since each lookup happens at call time. UserManager's handlers then update its state
 * and raise its static events, and a respawn or warp goes on to the world loader through
 * StartWorldLoading.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Engine;

namespace Client.Units;

/// <summary>What the own character's state contributes when the client is put together: its fixed packet
/// routes, the server index from the game handshake, the item check's view of the numbers and the
/// character whose world the world loader loads.</summary>
internal static class UnitsFeature
{
    public static void Install()
    {
        // A lambda rather than a stored unit, so each call reads the player that exists at that
        // moment.
        AudioManager.FootstepSource = static () => ViewportManager.Player;
        UI.UISlotBase.OwnBaseClassSource = static () => CharacterManager.BaseClass;
        UI.UISlotBase.ElementSprite = GCX_CharacterWorld.GetElementalAttributeSprite;
        UI.UISlotBase.MoveItem = UserManager.StorageItemMove;
        // Binding is possible before the storages are installed; the call itself needs
        // FindFreeExpansionSlot and StorageOfPage, whose getters throw while unset.
        UI.UISlotBase.MoveItemToExpansion = UserManager.MoveItemToExpansion;
        // The key is the type's simple name, so renaming a component class also changes the name
        // it is found under.
        ComponentRegistry.Register<ParticleScaler>(nameof(ParticleScaler));
        ComponentRegistry.Register<ParticleScalerV2>(nameof(ParticleScalerV2));
        ComponentRegistry.Register<ParticleDestroy>(nameof(ParticleDestroy));
        ComponentRegistry.Register<PingPong1DEffect>(nameof(PingPong1DEffect));
        ComponentRegistry.Register<SinNoise1DEffect>(nameof(SinNoise1DEffect));
        ComponentRegistry.Register<Rotator>(nameof(Rotator));
        // The percentage is clamped to the bar's range: 30 of 120 raises 25, 150 of 120 raises
        // 100, and a maximum of 0 raises 0.
        User(PacketCode.CHARACTER_POWERS, static (u, p) => u.UpdatePowers(p));
        User(PacketCode.RESPAWN, static (u, p) => u.HandleRespawn(p));
        // Shares Teleport with RESPAWN, but also stops automatic play and removes the units and
        // loot of the place being left. OnChangeMap is raised before World is overwritten, so
        // listeners still see the old id there.
        User(PacketCode.WARP, static (u, p) => u.HandleWarp(p));
        User(PacketCode.EXPERIENCE, static (u, p) => u.HandleExperience(p));
        User(PacketCode.ADD_EXPERIENCE, static (u, p) => u.HandleAddExperience(p));
        User(PacketCode.VIEWPORT_LEVEL, static (u, p) => u.HandleLevel(p));
        // Acts on the own index only and skips an unchanged class, whereas JOB_QUEST_COMPLETE
        // raises the class event even for the same class.
        User(PacketCode.VIEWPORT_CLASS, static (u, p) => u.HandleClass(p));
        // Result 0 is followed by the new name. Results 1 to 5 pick an error text, so 2 shows text
        // 1248; a higher result shows no pop-up but still reports failure.
        User(PacketCode.CHANGE_NAME, static (u, p) => u.HandleChangeName(p));
        User(PacketCode.CHANGE_CLASS, static (u, p) => u.HandleChangeClass(p));
        User(PacketCode.UPDATE_NAME, static (u, p) => u.HandleUpdateName(p));
        // In mode 0 a coordinate that is not finite leaves the previous target in place.
        User(PacketCode.AUTOMATIC_MOVE, static (u, p) => u.HandleAutomaticMove(p));
        User(PacketCode.JOB_QUEST_COMPLETE, static (u, p) => u.HandleJobQuestComplete(p));
        User(PacketCode.PVP, static (u, p) => u.HandlePVP(p));
        User(PacketCode.FIREWORKS, static (u, p) => u.HandleFireworks(p));
        // An empty handler gives these codes a route while leaving their contents unread.
        PacketReceiver.SetFixedHandler(PacketCode.LIVE_GAME_SETTINGS, UserManager.HandleIgnored);
        PacketReceiver.SetFixedHandler(PacketCode.TESTING_DAMAGE, UserManager.HandleIgnored);
        PacketReceiver.SetFixedHandler(PacketCode.PET_LEVEL_UP, UserManager.HandleIgnored);

        Character(PacketCode.POTION_BIND, static (c, p) => c.HandlePotionBind(p));
        Character(PacketCode.CHARACTER_POINTS, static (c, p) => c.HandlePoints(p));
        Character(PacketCode.CHARACTER_STATS, static (c, p) => c.HandleStats(p));
        Character(PacketCode.CHARACTER_DETAILED_STATS, static (c, p) => c.HandleDetailedStats(p));
        Character(PacketCode.CHARACTER_ELEMENTAL_STATS, static (c, p) => c.HandleElementalStats(p));
        Character(PacketCode.MESSAGE_ID, static (c, p) => c.HandleMessageID(p));
        Character(PacketCode.STAT_TONIC_DATA, static (c, p) => c.HandleTonicData(p));
        Character(PacketCode.STAT_TONIC, static (c, p) => c.HandleTonicUse(p));
        Character(PacketCode.STAT_TRANSFER_DATA, static (c, p) => c.HandleStatTransfer(p));
        Character(PacketCode.WORLD_SPOT, static (c, p) => c.HandleWorldSpot(p));
        Character(PacketCode.ATTACK_SPEED, static (c, p) => c.HandleAttackSpeed(p));
        Character(PacketCode.ATTACK_SPEED_VIEWPORT, static (c, p) => c.HandleAttackSpeedViewport(p));
        Character(PacketCode.RESET_DATA, static (c, p) => c.HandleResetData(p));
        Character(PacketCode.CHARACTER_CREATE_LIST, static (c, p) => c.HandleCharacterCreateList(p));
        Character(PacketCode.CHARACTER_STATS_LIST, static (c, p) => c.HandleStatsList(p));

        RegisterComponents();

        Item.Character = CharacterManager.Requirements;
        World.WorldManager.Entrant = static () => UserManager.Instance;
        // Must be set before the first respawn, warp or re-entry, because reading the hook while
        // it is null throws. ResetStatics clears it again.
        UserManager.StartWorldLoading = World.WorldManager.StartLoading;
        NetworkManager.OnPlayerIndex += TakeIndex;
    }

    // The components unit and item model templates may carry.
    static void RegisterComponents()
    {
        ComponentRegistry.Register<BoneReference>(nameof(BoneReference));
        ComponentRegistry.Register<BoneRemap>(nameof(BoneRemap));
        ComponentRegistry.Register<BoneStorage>(nameof(BoneStorage));
        ComponentRegistry.Register<AnimatorSpeed>(nameof(AnimatorSpeed));
        ComponentRegistry.Register<Equipment>(nameof(Equipment));
        ComponentRegistry.Register<EquipmentController>(nameof(EquipmentController));
        ComponentRegistry.Register<MonsterDieFragment>(nameof(MonsterDieFragment));
        ComponentRegistry.Register<SimpleDecal>(nameof(SimpleDecal));
        ComponentRegistry.Register<ElementalMaterial>(nameof(ElementalMaterial));
        ComponentRegistry.Register<ElementalParticle>(nameof(ElementalParticle));
        ComponentRegistry.Register<MeshEffectUpdater>(nameof(MeshEffectUpdater));
        ComponentRegistry.Register<NpcIdle>(nameof(NpcIdle));
    }

    // The game server's handshake names the own character's server index for the connection.
    static void TakeIndex(uint index)
    {
        // HandleLevel, HandleClass and HandleJobQuestComplete compare packet indexes with this
        // value to recognise the own character.
        if (UserManager.Instance is { } user) user.Index = index;
    }

    // The handlers run on the run's manager; without one (the application is shutting down) the packet is dropped.
    static void User(ushort code, Action<UserManager, InPacket> handler) =>
        PacketReceiver.SetFixedHandler(code, packet =>
        {
            if (UserManager.Instance is { } user) handler(user, packet);
        });

    /// <summary>
    /// Same wrapping as User, for packets that belong to CharacterManager.
    /// </summary>
    static void Character(ushort code, Action<CharacterManager, InPacket> handler) =>
        PacketReceiver.SetFixedHandler(code, packet =>
        {
            if (CharacterManager.Instance is { } character) handler(character, packet);
        });
}
