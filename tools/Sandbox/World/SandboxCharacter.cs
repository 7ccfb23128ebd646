namespace Sandbox.World;

/// <summary>
/// One character of an account, as the world holds it. The world changes it only on its own tick
/// thread (or a test's step); the client sees it only through packets.
/// </summary>
public sealed class SandboxCharacter
{
    public const int StatCount = 5;
    public const int PowerCount = 4;

    public required uint Id { get; init; }
    public required string Name { get; set; }

    /// <summary>The class id: base class in bits 4 to 7, rank-up bits below.</summary>
    public byte Class { get; set; }

    public int Level { get; set; } = 1;
    public long Experience { get; set; }
    public byte PKLevel { get; set; } = 3;

    /// <summary>0 playable; the other listing states are the character list's.</summary>
    public byte State { get; set; }

    public int StateTime { get; set; }

    public int Points { get; set; }
    public int[] Stats { get; } = new int[StatCount];
    public int[] AddedStats { get; } = new int[StatCount];

    /// <summary>Points spent on each stat since the last reset; the reset gives them back.</summary>
    public int[] SpentStats { get; } = new int[StatCount];

    /// <summary>Life, mana, shield, stamina: current value and maximum.</summary>
    public int[] Power { get; } = new int[PowerCount];

    public int[] PowerMax { get; } = new int[PowerCount];

    public ushort World { get; set; }
    public ushort WorldName { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Direction { get; set; }

    /// <summary>World units per second the character walks; its walk steps are checked against it.</summary>
    public float MovementSpeed { get; set; } = 5f;

    /// <summary>The item ids of the four potion slots; 0xFFFF is empty. The first holds the healing potion
    /// every sample character carries, so automatic potions have something to drink.</summary>
    public ushort[] PotionBind { get; } = [(14 << 9) + 3, 0xFFFF, 0xFFFF, 0xFFFF];

    public int AttackSpeed { get; set; }
    public int Resets { get; set; }

    /// <summary>The items the character list shows the character wearing.</summary>
    public List<Sim.WornItem> Worn { get; } = [];

    public byte BaseClass => (byte)(Class >> 4);

    /// <summary>The experience the next level needs (a simple documented curve: 100 × level²).</summary>
    public long RequiredExperience => 100L * Level * Level;
}
