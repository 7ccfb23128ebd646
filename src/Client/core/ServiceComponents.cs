using Engine;

namespace Client.Core;

/// <summary>The core services' components that object templates may name.</summary>
internal static class ServiceComponents
{
    public static void Register()
    {
        ComponentRegistry.Register<ParticleCallbackManager>(nameof(ParticleCallbackManager));
        ComponentRegistry.Register<ParticleCallback>(nameof(ParticleCallback));
        ComponentRegistry.Register<AnimatorCallback>(nameof(AnimatorCallback));
        ComponentRegistry.Register<Follow>(nameof(Follow));
    }
}
