using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The scene's root object of the companions that walk on their own (creatures and following
/// guardians), so they do not turn with their owner. Made on first use in the active scene.
/// </summary>
internal static class PetContainer
{
    public const string Name = "Pets";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public GameObject? Root;
    }

    static State S => ClientContext.Current.Get<State>();

    public static Transform Get()
    {
        var s = S;
        if (s.Root is not { IsAlive: true } root || !ReferenceEquals(root.Runtime, EngineRuntime.Current))
            s.Root = root = new GameObject(Name);
        return root.Transform;
    }
}
