using Engine;

namespace Client.Units;

/// <summary>A one-shot particle object: it goes once its system has run and its last particle died.</summary>
internal sealed class ParticleDestroy : Component
{
    protected override void OnStart()
    {
        if (GameObject.GetComponent<ParticleEmitter>() is not { } system)
        {
            Destroy(GameObject);
            return;
        }
        Destroy(GameObject, system.Duration + system.Lifetime);
    }
}
