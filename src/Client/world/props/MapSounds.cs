using Engine;

namespace Client.World;

/// <summary>A background music of a map by id: 0 the map's own, -1 under a roof, others for events.</summary>
internal sealed record MapBackgroundSound(int Id, AudioClip? AudioClip);

/// <summary>An ambience loop; battle ambiences play only outside safe zones.</summary>
internal sealed class MapAmbienceSound(bool battle, AudioClip? clip)
{
    public bool Battle { get; } = battle;
    public AudioClip? AudioClip { get; } = clip;
    public AudioSource? AudioSource { get; set; }
}

/// <summary>A sound of a rectangle of the ground (bounds included; Y is the world z).</summary>
internal sealed record MapAreaSound(float X1, float Y1, float X2, float Y2, AudioClip? AudioClip)
{
    public bool Contains(float x, float z) => X1 <= x && x <= X2 && Y1 <= z && z <= Y2;
}
