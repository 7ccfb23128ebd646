/*
 * Keeps each character's rewards in an in-memory list, filled with its starting entries the first
 * time a session of that character needs it. Expiry times are absolute seconds of world time, and
 * packets carry the difference to Now. A session hears of its waiting rewards at its first scene
 * load and of later ones as Add stores them; claimed achievement tiers arrive through the
 * TierClaimed event. Take and the tick's Expire both remove entries, and either may meet an
 * expired one first, so both compare ExpiresAt with Now.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Sandbox.World.Rewards;

/// <summary>
/// The reward case on the server's side: rewards that wait for the character until they expire.
/// A character starts with a few (one expires within two minutes); an achievement tier claimed adds
/// one. Taking a reward moves it into the bag by the item packets; an expired one is removed.
/// </summary>
public sealed class RewardCase
{
    public const int PageSize = 4;
    public const byte Taken = 0, Gone = 1, NoRoom = 2;
    /// <summary>
    /// Both are ids in RewardTexts.General, sent to the client as the reward's TypeText.
    /// </summary>
    public const int EventType = 2406, AchievementType = 2407;
    public const long SoonGone = 90;

    public sealed record Reward(uint Id, Item Item, byte Type, long ExpiresAt, int TypeText, byte Colour);

    readonly SandboxWorld _world;
    readonly Dictionary<uint, List<Reward>> _byCharacter = [];
    readonly HashSet<WorldSession> _told = [];
    /// <summary>
    /// One counter serves all characters, so a reward id is not repeated between their cases.
    /// </summary>
    uint _next = 1;

    internal RewardCase(SandboxWorld world, SandboxAchievements achievements)
    {
        _world = world;
        world.Handle(PacketCode.RELIQUARY_OPEN, (s, p) => SendPage(s, p.GetInt32()));
        world.Handle(PacketCode.RELIQUARY_ITEM_USE, (s, p) => Take(s, p.GetUInt32()));
        world.WorldSceneLoaded += session =>
        {
            // Once per login: a later map change keeps what the client was told.
            if (!_told.Add(session) || Of(session) is not { } rewards) return;
            foreach (var reward in rewards) session.Send(Added(reward));
        };
        achievements.TierClaimed += (session, _, tier) =>
            Add(session, CharacterItems.Stack(CharacterItems.Potion, (int)tier * 2), 1, 7 * 86_400, AchievementType);
        world.Ticked += _ => Expire();
    }

    long Now => _world.Tick / SandboxWorld.TicksPerSecond;

    /// <summary>
    /// Hands out the live list, or an empty one while the character has no case yet; unlike the
    /// session overload it never creates the starting rewards.
    /// </summary>
    public IReadOnlyList<Reward> Of(uint characterId) => _byCharacter.TryGetValue(characterId, out var r) ? r : [];

    List<Reward>? Of(WorldSession session)
    {
        if (session.Character is not { } c) return null;
        if (!_byCharacter.TryGetValue(c.Id, out var rewards))
        {
            _byCharacter[c.Id] = rewards =
            [
                new(_next++, CharacterItems.Stack(CharacterItems.Potion, 6), 0, Now + 3 * 86_400, EventType, 0),
                new(_next++, CharacterItems.Stack(CharacterItems.Shard, 1), 0, Now + 5_400, EventType, 8),
                new(_next++, CharacterItems.Stack(CharacterItems.Potion, 2), 0, Now + SoonGone, EventType, 0),
            ];
        }
        return rewards;
    }

    /// <summary>Adds a reward to the character's case and tells the client.</summary>
    public void Add(WorldSession session, Item item, byte type, long seconds, int typeText)
    {
        if (Of(session) is not { } rewards) return;
        var reward = new Reward(_next++, item, type, Now + seconds, typeText, 0);
        rewards.Add(reward);
        session.Send(Added(reward));
    }

    OutPacket Added(Reward reward) =>
        ItemWriter.Write(OutPacket.Create(PacketCode.RELIQUARY_ITEM_ADD).AddUInt32(reward.Id), reward.Item)
            .AddUInt8(reward.Type).AddInt64(reward.ExpiresAt - Now).AddInt32(reward.TypeText);

    void SendPage(WorldSession session, int page)
    {
        if (Of(session) is not { } rewards) return;
        // Rounds up, and an empty case still has one page: 5 rewards give (5 + 3) / 4 = 2.
        int pages = Math.Max(1, (rewards.Count + PageSize - 1) / PageSize);
        page = Math.Clamp(page, 1, pages);
        var packet = OutPacket.Create(PacketCode.RELIQUARY_OPEN).AddInt32(page).AddInt32(pages);
        foreach (var reward in rewards.Skip((page - 1) * PageSize).Take(PageSize))
            ItemWriter.Write(packet.AddUInt32(reward.Id), reward.Item).AddUInt8(reward.Type).AddInt64(reward.ExpiresAt - Now).AddInt32(reward.TypeText).AddUInt8(reward.Colour);
        session.Send(packet);
    }

    void Take(WorldSession session, uint id)
    {
        if (Of(session) is not { } rewards) return;
        var reward = rewards.Find(r => r.Id == id);
        // Expiry is tested before Store, so a reward that Expire has not yet swept cannot reach
        // the bag.
        byte result = reward is null || reward.ExpiresAt <= Now ? Gone
            : WorldLoot.Store(session, _world.Items.Of(session.Character!), reward.Item) ? Taken : NoRoom;
        // NoRoom leaves the reward for another try. An expired one is dropped here, and the Gone
        // answer stands in for the remove packet.
        if (result != NoRoom && reward is not null) rewards.Remove(reward);
        session.Send(OutPacket.Create(PacketCode.RELIQUARY_ITEM_USE).AddUInt32(id).AddUInt8(result));
    }

    /// <summary>
    /// Visits only characters with a session, so an absent character's expired rewards stay listed
    /// until a tick finds them back.
    /// </summary>
    void Expire()
    {
        foreach (var session in _world.Sessions.Where(s => s.Character is not null))
        {
            if (!_byCharacter.TryGetValue(session.Character!.Id, out var rewards)) continue;
            // ToList takes the matches first, because removing from the list while the query still
            // walks it would throw.
            foreach (var reward in rewards.Where(r => r.ExpiresAt <= Now).ToList())
            {
                rewards.Remove(reward);
                session.Send(OutPacket.Create(PacketCode.RELIQUARY_ITEM_REMOVE).AddUInt32(reward.Id));
            }
        }
    }
}
