using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The component types templates may create, by name. Only registered names can be made: the
/// data never names a .NET type. The engine's own components are known from the start; the
/// game registers its own at start-up.
/// </summary>
public static class ComponentRegistry
{
    static readonly ConcurrentDictionary<string, Func<Component>> Factories = new(StringComparer.Ordinal);

    static ComponentRegistry()
    {
        Register<Camera>("Camera");
        Register<MeshFilter>("MeshFilter");
        Register<MeshRenderer>("MeshRenderer");
        Register<SkinnedMeshRenderer>("SkinnedMeshRenderer");
        Register<SpriteRenderer>("SpriteRenderer");
        Register<TextMesh>("TextMesh");
        Register<Light>("Light");
        Register<LineRenderer>("LineRenderer");
        Register<TrailRenderer>("TrailRenderer");
        Register<ParticleEmitter>("ParticleEmitter");
        Register<PostProcessVolume>("PostProcessVolume");
        Register<BoxCollider>("BoxCollider");
        Register<SphereCollider>("SphereCollider");
        Register<CapsuleCollider>("CapsuleCollider");
        Register<TerrainCollider>("TerrainCollider");
        Register<AudioSource>("AudioSource");
        Register<Animator>("Animator");
    }

    public static void Register<T>(string name) where T : Component, new() => Register(name, static () => new T());

    /// <summary>Registers (or replaces) the factory of a name.</summary>
    public static void Register(string name, Func<Component> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        Factories[name] = factory;
    }

    public static bool IsRegistered(string name) => Factories.ContainsKey(name);

    /// <summary>Every name a template may use now.</summary>
    public static IReadOnlyCollection<string> Names => [.. Factories.Keys];

    public static bool TryCreate(string name, out Component component)
    {
        if (Factories.TryGetValue(name, out var factory))
        {
            component = factory();
            return true;
        }
        component = null!;
        return false;
    }
}
