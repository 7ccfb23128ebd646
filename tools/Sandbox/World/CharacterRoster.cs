using System.Collections.Concurrent;

namespace Sandbox.World;

/// <summary>
/// The characters of every account. An account's list is made the first time it is asked for,
/// from the world's seed and the account id, so two runs with one seed hold the same characters.
/// Safe from any thread; each list is locked while it is read or changed.
/// </summary>
public sealed class CharacterRoster
{
    /// <summary>The base classes the world lets accounts play.</summary>
    public static readonly byte[] AllowedClasses = [0, 1, 2, 3, 4, 5];

    static readonly string[] NameStems = ["Brannoc", "Ilsabet", "Corwen", "Maelis", "Tovrin", "Yselde", "Garrow", "Lunet"];

    readonly ConcurrentDictionary<uint, List<SandboxCharacter>> _byAccount = new();
    readonly object _generating = new();
    readonly int _seed;
    int _lastId = 5000;

    public CharacterRoster(int seed) => _seed = seed;

    /// <summary>The account's characters (made on first use), a copy in list order.</summary>
    public IReadOnlyList<SandboxCharacter> Of(uint accountId)
    {
        var list = ListOf(accountId);
        lock (list) return list.ToArray();
    }

    public SandboxCharacter? Find(uint accountId, uint characterId)
    {
        var list = ListOf(accountId);
        lock (list) return list.Find(c => c.Id == characterId);
    }

    /// <summary>Replaces what an account owns (tests set up their own characters).</summary>
    public void Set(uint accountId, IEnumerable<SandboxCharacter> characters)
    {
        var list = ListOf(accountId);
        lock (list)
        {
            list.Clear();
            list.AddRange(characters);
        }
    }

    public uint NextId() => (uint)Interlocked.Increment(ref _lastId);

    /// <summary>Whether any account owns a character of that name (names are unique world-wide, in any letter case).</summary>
    public bool IsNameTaken(string name) =>
        _byAccount.Values.Any(list => { lock (list) return list.Exists(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)); });

    /// <summary>Adds a new character of the base class, level 1 at the start of world 0; false when the account already holds <paramref name="limit"/>.</summary>
    public bool TryAdd(uint accountId, byte baseClass, string name, int limit, out SandboxCharacter character)
    {
        character = New(baseClass, name);
        var list = ListOf(accountId);
        lock (list)
        {
            if (list.Count >= limit) return false;
            list.Add(character);
            return true;
        }
    }

    /// <summary>A new level 1 character with the class's starting statistics, owned by no account yet.</summary>
    public SandboxCharacter New(byte baseClass, string name)
    {
        var character = Make(new Random(StableSeed.Of(_seed, name)), baseClass, name);
        character.Level = 1;
        CharacterListHandlers.StartingStats(baseClass).CopyTo(character.Stats, 0);
        Array.Clear(character.AddedStats);
        character.Points = 0;
        return character;
    }

    /// <summary>Removes a character; false when the account did not own it.</summary>
    public bool Remove(uint accountId, uint characterId)
    {
        var list = ListOf(accountId);
        lock (list) return list.RemoveAll(c => c.Id == characterId) > 0;
    }

    /// <summary>The accounts whose lists were made so far.</summary>
    public IEnumerable<uint> Accounts => _byAccount.Keys;

    List<SandboxCharacter> ListOf(uint accountId)
    {
        if (_byAccount.TryGetValue(accountId, out var list))
            return list;
        // One list is made at a time, so the names a new list takes are seen by the next.
        lock (_generating)
            return _byAccount.TryGetValue(accountId, out list) ? list : _byAccount[accountId] = Generate(accountId);
    }

    // Two characters per account: deterministic from the seed and the account, different classes,
    // names not taken by an account made before.
    List<SandboxCharacter> Generate(uint accountId)
    {
        var random = new Random(StableSeed.Of(_seed, accountId));
        var list = new List<SandboxCharacter>();
        int firstClass = random.Next(AllowedClasses.Length);
        for (int i = 0; i < 2; i++)
        {
            byte baseClass = AllowedClasses[(firstClass + i * 3) % AllowedClasses.Length];
            var character = Make(random, baseClass, FreeName(NameStems[random.Next(NameStems.Length)] + (i == 0 ? "" : "a")));
            // The sample characters are ranked up to master, so the master tree is open to them; new ones start common.
            character.Class |= Client.Units.CharacterClass.RankUp.ConvertToClass(Client.Units.CharacterClass.RankUp.MASTER);
            character.Worn.AddRange(CharacterOutfits.For(baseClass));
            list.Add(character);
        }
        return list;
    }

    string FreeName(string name)
    {
        string free = name;
        for (int n = 2; IsNameTaken(free); n++)
            free = name + n;
        return free;
    }

    SandboxCharacter Make(Random random, byte baseClass, string name)
    {
        var character = new SandboxCharacter
        {
            Id = NextId(),
            Name = name,
            Class = (byte)(baseClass << 4),
            Level = 5 + random.Next(40),
            World = 0,
            WorldName = 0,
            // An open stretch of the town square, clear of the houses, their roofs and the well, with room to walk.
            X = 124 + random.Next(6) + 0.5f,
            Y = 128 + random.Next(5) + 0.5f,
            Direction = random.Next(8) * 45f,
            AttackSpeed = 20 + random.Next(30),
        };
        character.Experience = character.RequiredExperience / 3;
        for (int s = 0; s < SandboxCharacter.StatCount; s++)
            character.Stats[s] = baseClass == 4 || s < 4 ? 18 + random.Next(20) + character.Level : 0;
        character.AddedStats[1] = random.Next(10);
        character.Points = random.Next(5) * 5;
        int[] max = [60 + character.Level * 8, 30 + character.Level * 4, 10 + character.Level * 2, 40 + character.Level];
        for (int p = 0; p < SandboxCharacter.PowerCount; p++)
        {
            character.PowerMax[p] = max[p];
            character.Power[p] = max[p];
        }
        return character;
    }
}
