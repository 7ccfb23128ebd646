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

    static GameObject? _root;

    static PetContainer() => ClientState.Register(typeof(PetContainer), Reset);

    public static Transform Get()
    {
        if (_root is not { IsAlive: true } root || !ReferenceEquals(root.Runtime, EngineRuntime.Current))
            _root = root = new GameObject(Name);
        return root.Transform;
    }

    internal static void Reset() => _root = null;
}
