using System.Collections.Concurrent;
using Client.Net;
using Sandbox.Game;
using Sandbox.Tcp;
using Sandbox.World.Sim;

namespace Sandbox.World;

/// <summary>
/// The small authoritative world behind the game-server protocol. Requests that arrive on the
/// connections' threads wait in one queue; each tick (10 a second of the game server's clock)
/// applies them in arrival order and then advances the world, so a run is deterministic from its
/// seed and the order of requests. On a stepped clock the ticks run as the clock is stepped (a
/// test's frames, or <see cref="Step"/>); in real time <see cref="Start"/> runs them. The client
/// never shares this state: everything goes through packets (<see cref="WorldSession.Send"/>).
/// </summary>
public sealed class SandboxWorld : IAsyncDisposable
{
    public const int TicksPerSecond = 10;

    /// <summary>The time between two ticks.</summary>
    public static readonly TimeSpan TickLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / TicksPerSecond);

    readonly ConcurrentQueue<Action> _requests = new();
    readonly ConcurrentDictionary<SandboxSession, WorldSession> _sessions = new();
    readonly object _stepLock = new();
    readonly CancellationTokenSource _stepping = new();
    CancellationTokenSource? _running;
    Task? _loop;

    /// <param name="spawns">Where monsters live; the sample spawn table unless given.</param>
    public SandboxWorld(GameServer server, int seed = 1, IReadOnlyList<SpawnSpot>? spawns = null)
    {
        Server = server;
        Clock = server.Clock;
        Seed = seed;
        Characters = new CharacterRoster(seed);
        Random = new Random(seed);
        CharacterSelect = new CharacterSelectHandlers(this);
        Travel = new WorldTravel(this);
        CharacterList = new CharacterListHandlers(this);
        OwnRequests = new OwnRequestHandlers(this);
        StatPoints = new StatPoints(this);
        Services = new CharacterServices(this);
        Skills = new Skills.SkillHandlers(this);
        SkillUpgrades = new Skills.SkillUpgrades(this);
        MasterTree = new Skills.MasterTree(this);
        ExaltedTree = new Skills.ExaltedTree(this);
        Logout = new LogoutCountdown(this);
        Grid = new WalkGrid(Travel);
        Movement = new WorldMovement(this);
        Items = new Items.SandboxItems(this);
        ItemDetails = new Items.ItemDetailHandlers(this, Items);
        Companions = new Companions.SandboxCompanions(this, Items);
        Sales = new Items.ItemSales(this);
        Potions = new Items.PotionDrinks(this, Items);
        AutoPlayManager = new Items.AutoPlayManager(this);
        Viewport = new WorldViewport(this);
        OwnActions = new OwnActionHandler(this);
        Population = new WorldPopulation(this, spawns ?? SpawnTable.Sample);
        Combat = new Combat.WorldCombat(this);
        Loot = new Loot.WorldLoot(this);
        Objects = new Objects.WorldObjects(this);
        JobQuests = new Objects.JobQuests(this);
        Gates = new Gates.WorldGates(this);
        Chat = new Chat.WorldChat(this);
        Party = new Party.WorldParty(this);
        Guilds = new Guild.SandboxGuilds(this);
        Warehouse = new Warehouse.WarehouseKeeper(this);
        Trade = new Social.WorldTrade(this);
        Friends = new Social.WorldFriends(this);
        Mail = new Social.WorldMail(this);
        Requests = new Social.WorldRequests(this);
        Notifications = new Social.WorldNotifications(this);
        VisualEffects = new Effects.VisualEffectShop(this);
        Wheel = new Activities.WheelOfFortune(this);
        PremiumShop = new PremiumShop.SandboxPremiumShop(this);
        HuntingLog = new Activities.HuntingLogBook(this);
        Mining = new Activities.WorldMining(this);
        EventEntry = new EventEntry.EventEntryDesk(this);
        Calendar = new EventEntry.EventCalendar(this, EventEntry);
        Maps = new Maps.MapServices(this);
        Herald = new Maps.FactionHerald(this, Maps);
        Hud = new Hud.WorldHud(this);
        Upgrades = new Crafting.SandboxUpgrades(this);
        Mix = new Crafting.SandboxMix(this);
        Harmony = new Crafting.SandboxHarmony(this);
        Rewards = new Rewards.SandboxRewards(this);
        Shops = new Shops.SandboxShops(this);
        Sockets = new Crafting.SandboxSockets(this);
        Pentagram = new Crafting.SandboxPentagram(this);
        SeedSmith = new Crafting.SandboxSeedSmith(this);
        Tesseract = new Crafting.SandboxTesseract(this);
        PetTamer = new Crafting.SandboxPetTamer(this);
        DadoWar = new DadoWar.SandboxDadoWar(this);
        Duels = new DadoWar.WarDuels(this);
        BattlePolo = new DadoWar.BattlePoloAnswers(this);
        Tournaments = new Tournaments.SandboxTournaments(this);
        Siege = new Siege.SandboxSiege(this);
        Instanced = new Instanced.SandboxInstancedEvents(this);
        Auction = new Auction.AuctionHouse(this);
        CastleArk = new CastleArk.SandboxCastleArk(this);
        if (Clock.IsStepped) Clock.Every(TickLength, RunTick, _stepping.Token);
    }

    /// <summary>The game server's clock, which the ticks and the world's timers count.</summary>
    public SandboxClock Clock { get; }

    public GameServer Server { get; }

    /// <summary>The characters' companions: the one that follows, and repair, upgrade, evolve and destroy.</summary>
    public Companions.SandboxCompanions Companions { get; }

    /// <summary>The tournaments: their seasons, registrations, brackets and matches.</summary>
    public Tournaments.SandboxTournaments Tournaments { get; }

    /// <summary>The guilds, their members and the guild master's creation window.</summary>
    public Guild.SandboxGuilds Guilds { get; }

    /// <summary>The item upgrades and the alchemist's mixes.</summary>
    public Crafting.SandboxUpgrades Upgrades { get; }
    public Crafting.SandboxMix Mix { get; }
    public Crafting.SandboxHarmony Harmony { get; }
    public Crafting.SandboxSockets Sockets { get; }
    public Crafting.SandboxPentagram Pentagram { get; }
    public Crafting.SandboxSeedSmith SeedSmith { get; }
    public Crafting.SandboxTesseract Tesseract { get; }
    public Crafting.SandboxPetTamer PetTamer { get; }

    /// <summary>The sample castle's ark, proving grounds guard and tributes, owned by the own guild.</summary>
    public CastleArk.SandboxCastleArk CastleArk { get; }

    /// <summary>The warehouse: opened by the keeper's talk, item moves and money in and out of it.</summary>
    public Warehouse.WarehouseKeeper Warehouse { get; }

    /// <summary>The item auction house and its auctioneer.</summary>
    public Auction.AuctionHouse Auction { get; }

    public Social.WorldTrade Trade { get; }

    public Social.WorldFriends Friends { get; }

    public Social.WorldMail Mail { get; }

    public Social.WorldRequests Requests { get; }

    public Social.WorldNotifications Notifications { get; }

    public int Seed { get; }

    public CharacterRoster Characters { get; }

    /// <summary>The world's one random source; only the tick uses it.</summary>
    public Random Random { get; }

    public CharacterSelectHandlers CharacterSelect { get; }

    /// <summary>Creating, deleting, recovering and delisting characters, and the listing states' countdowns.</summary>
    public CharacterListHandlers CharacterList { get; }

    /// <summary>The maps, warps between them, map-cell changes and NPC talk.</summary>
    public WorldTravel Travel { get; }

    public OwnRequestHandlers OwnRequests { get; }

    /// <summary>Stat points: spending, the reset and the points of a level-up.</summary>
    public StatPoints StatPoints { get; }

    /// <summary>The characters' learned skills and skill binds.</summary>
    public Skills.SkillHandlers Skills { get; }

    public Skills.SkillUpgrades SkillUpgrades { get; }

    public Skills.MasterTree MasterTree { get; }
    public Skills.ExaltedTree ExaltedTree { get; }

    /// <summary>Class change, name change and transfer.</summary>
    public CharacterServices Services { get; }

    /// <summary>The logout countdown and its final step.</summary>
    public LogoutCountdown Logout { get; }

    /// <summary>The own characters' walks, checked and shown to the others.</summary>
    public WorldMovement Movement { get; }

    /// <summary>What the characters own: storages, currencies and automatic-play settings.</summary>
    public Items.SandboxItems Items { get; }
    public Items.ItemDetailHandlers ItemDetails { get; }

    /// <summary>Items sold to merchants and storage pages bought.</summary>
    public Items.ItemSales Sales { get; }

    /// <summary>Potions drunk, and the automatic potion settings kept.</summary>
    public Items.PotionDrinks Potions { get; }

    /// <summary>The server-side automatic-play manager's state and hand-over.</summary>
    public Items.AutoPlayManager AutoPlayManager { get; }

    /// <summary>Walk checks on the server's grid.</summary>
    public WalkGrid Grid { get; }

    /// <summary>What each session sees, and the packets about what the units in view do.</summary>
    public WorldViewport Viewport { get; }

    /// <summary>The own characters' turns and poses, shown to their viewers.</summary>
    public OwnActionHandler OwnActions { get; }

    /// <summary>The monsters, NPCs, stand-in players and logged-in characters, and how they live.</summary>
    public WorldPopulation Population { get; }

    /// <summary>Attacks, damage, deaths, respawns and experience.</summary>
    public Combat.WorldCombat Combat { get; }

    /// <summary>Items on the ground: drops, pick-ups and who sees them.</summary>
    public Loot.WorldLoot Loot { get; }

    /// <summary>The usable things on the maps.</summary>
    public Objects.WorldObjects Objects { get; }

    /// <summary>The trainer's job quest.</summary>
    public Objects.JobQuests JobQuests { get; }

    /// <summary>The gates between the maps.</summary>
    public Gates.WorldGates Gates { get; }

    /// <summary>Talk between the characters and the stand-ins, whispers and kill notices.</summary>
    public Chat.WorldChat Chat { get; }
    /// <summary>Parties, with a stand-in who invites and stand-ins who accept.</summary>
    public Party.WorldParty Party { get; }

    /// <summary>The cosmetic effects: bought, worn and shown to the viewers.</summary>
    public Effects.VisualEffectShop VisualEffects { get; }

    /// <summary>The premium shop: catalogue, balances, carts and shop boxes.</summary>
    public PremiumShop.SandboxPremiumShop PremiumShop { get; }

    /// <summary>The prize wheel and its spins.</summary>
    public Activities.WheelOfFortune Wheel { get; }

    /// <summary>The characters' hunting logs.</summary>
    public Activities.HuntingLogBook HuntingLog { get; }

    /// <summary>The mining areas of the town's quarry yard.</summary>
    public Activities.WorldMining Mining { get; }

    /// <summary>The event entry window's events, tiers, tickets and entries.</summary>
    public EventEntry.EventEntryDesk EventEntry { get; }

    /// <summary>The event calendar's two months and the characters' pinned days.</summary>
    public EventEntry.EventCalendar Calendar { get; }

    public Maps.MapServices Maps { get; }

    public Maps.FactionHerald Herald { get; }

    /// <summary>The HUD's server side: buffs, wear and repairs, the map boss and the event countdown.</summary>
    public Hud.WorldHud Hud { get; }
    /// <summary>Achievements, dailies, the login calendar, the reward case, the welcome package and titles.</summary>
    public Rewards.SandboxRewards Rewards { get; }
    /// <summary>The merchants, the trainer's lessons, the event prize shop and rebirth.</summary>
    public Shops.SandboxShops Shops { get; }

    /// <summary>The dado war by the herald, the running duels by the duel master, and battle-polo answers.</summary>
    public DadoWar.SandboxDadoWar DadoWar { get; }
    public DadoWar.WarDuels Duels { get; }
    public DadoWar.BattlePoloAnswers BattlePolo { get; }
    /// <summary>The castle siege: its NPC, its run on world 30, the gate switch and the mercenaries.</summary>
    public Siege.SandboxSiege Siege { get; }
    /// <summary>The instanced events: reziv izazer, ember pit, reziv adodor and the simulacrum.</summary>
    public Instanced.SandboxInstancedEvents Instanced { get; }

    /// <summary>Ticks run so far.</summary>
    public long Tick { get; private set; }

    /// <summary>The logged-in connections.</summary>
    public IReadOnlyCollection<WorldSession> Sessions => _sessions.Values.ToArray();

    /// <summary>A client reported its world scene ready after a select (on the tick). Later world parts send what the map shows from here.</summary>
    public event Action<WorldSession>? WorldSceneLoaded;

    /// <summary>Runs once per tick after the requests, for the parts of the world that move by themselves.</summary>
    public event Action<long>? Ticked;

    /// <summary>The session of a connection, or none before its login was accepted.</summary>
    public WorldSession? SessionOf(SandboxSession connection) => _sessions.GetValueOrDefault(connection);

    /// <summary>The session playing a character with that name, or none.</summary>
    public WorldSession? SessionPlaying(string name) => Sessions.FirstOrDefault(s => s.Character?.Name == name);

    /// <summary>An accepted game login: the connection becomes a session of the account.</summary>
    public void Join(SandboxSession connection, uint accountId) =>
        Enqueue(() => _sessions[connection] = new WorldSession(connection, accountId, Server.IndexOf(connection)));

    /// <summary>Applies <paramref name="request"/> on the next tick.</summary>
    public void Enqueue(Action request) => _requests.Enqueue(request);

    /// <summary>Routes a game opcode to a handler that runs on the tick with the sender's session; packets of connections that have not logged in are dropped.</summary>
    public void Handle(ushort code, Action<WorldSession, InPacket> handler) =>
        Server.Handle(code, (connection, packet) => Enqueue(() =>
        {
            if (SessionOf(connection) is { IsOpen: true } session) handler(session, packet);
        }));

    /// <summary>One tick: the waiting requests in order, then the world's own movement. On a stepped
    /// clock this moves the clock on by one tick, so the timers that fall due meanwhile run too.</summary>
    public void Step()
    {
        if (Clock.IsStepped) Clock.Advance(TickLength);
        else RunTick();
    }

    void RunTick()
    {
        lock (_stepLock)
        {
            while (_requests.TryDequeue(out var request))
                request();
            foreach (var (connection, _) in _sessions)
                if (!connection.IsOpen) _sessions.TryRemove(connection, out _);
            Tick++;
            Ticked?.Invoke(Tick);
        }
    }

    /// <summary>
    /// Reads the world between two ticks: the world ticks on its own thread, and its lists and
    /// storages must not be walked while a tick changes them (tests and tools on other threads).
    /// </summary>
    public T Between<T>(Func<T> read)
    {
        lock (_stepLock) return read();
    }

    internal void RaiseWorldSceneLoaded(WorldSession session) => WorldSceneLoaded?.Invoke(session);

    /// <summary>Starts ticking in real time; on a stepped clock the clock's steps tick the world instead.</summary>
    public void Start()
    {
        if (Clock.IsStepped) throw new InvalidOperationException("The world's clock is stepped: its steps tick the world.");
        if (_loop is not null) return;
        Console.WriteLine($"[world] {Population.Describe()}");
        _running = new CancellationTokenSource();
        _loop = RunAsync(_running.Token);
    }

    async Task RunAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / TicksPerSecond));
        try
        {
            while (await timer.WaitForNextTickAsync(stop).ConfigureAwait(false))
            {
                try
                {
                    RunTick();
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"Sandbox world tick {Tick}: {e}");
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stepping.Cancel();
        if (_running is null) return;
        _running.Cancel();
        if (_loop is not null) await _loop.ConfigureAwait(false);
        _running.Dispose();
        _running = null;
        _loop = null;
    }
}
