using Engine;

namespace Client.World;

/// <summary>
/// The background music of a map scene. So far it keeps the request it was given; the map's sound
/// set (clips, ambience) comes with the map props and sounds.
/// </summary>
internal sealed class MapSoundManager : Component
{
    public int BackgroundId { get; private set; } = -1;
    public bool BackgroundLoop { get; private set; }

    public void PlayBackground(int id, bool loop)
    {
        BackgroundId = id;
        BackgroundLoop = loop;
    }
}
