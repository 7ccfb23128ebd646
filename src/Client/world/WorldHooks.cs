using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// What the world's objects ask of the features above it: the own character's unit, to measure
/// taps and walk-ins from, and the chat's line for the short notices they give the player.
/// </summary>
internal static class WorldHooks
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<Component?>? OwnPlayer;
        public Action<string, Color>? AddEventMessage;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The own character's player unit while its object is not destroyed; none before it exists.</summary>
    public static Func<Component?> OwnPlayer { get => S.OwnPlayer ?? throw Hooks.NotSet("WorldHooks.OwnPlayer"); set => S.OwnPlayer = value; }

    /// <summary>Files a notice (too far, refused, no room) where the chat shows its event messages.</summary>
    public static Action<string, Color> AddEventMessage { get => S.AddEventMessage ?? throw Hooks.NotSet("WorldHooks.AddEventMessage"); set => S.AddEventMessage = value; }
}
