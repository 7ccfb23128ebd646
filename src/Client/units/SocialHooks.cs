using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>An emblem picture for its 64 palette cells.</summary>
internal delegate Texture? DelegateEmblemTexture(ReadOnlySpan<byte> emblem);

/// <summary>
/// What the units ask of the party, the guilds and the chat above them: who is in the own party,
/// the guild records the name plates show, the emblem pictures of teams, the own guild's change,
/// and the chat lines of the server's fixed messages.
/// </summary>
internal static class SocialHooks
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<uint, bool>? IsPartyMember;
        public Func<uint, IGuildRecord?>? GetGuildInfo;
        public DelegateEmblemTexture? CreateEmblemTexture;
        public Action? NotifyPlayerGuildIDChanged;
        public Action<string, Color>? AddWhisperMessage;
        public Action<string, Color>? AddEventMessage;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Whether the unit of that server index is in the own party.</summary>
    public static Func<uint, bool> IsPartyMember { get => S.IsPartyMember ?? throw Hooks.NotSet("SocialHooks.IsPartyMember"); set => S.IsPartyMember = value; }

    /// <summary>The held record of a guild; none for 0 or an unknown id.</summary>
    public static Func<uint, IGuildRecord?> GetGuildInfo { get => S.GetGuildInfo ?? throw Hooks.NotSet("SocialHooks.GetGuildInfo"); set => S.GetGuildInfo = value; }

    /// <summary>The shared picture of a team's emblem.</summary>
    public static DelegateEmblemTexture CreateEmblemTexture { get => S.CreateEmblemTexture ?? throw Hooks.NotSet("SocialHooks.CreateEmblemTexture"); set => S.CreateEmblemTexture = value; }

    /// <summary>The own character left its guild: the guild windows follow.</summary>
    public static Action NotifyPlayerGuildIDChanged { get => S.NotifyPlayerGuildIDChanged ?? throw Hooks.NotSet("SocialHooks.NotifyPlayerGuildIDChanged"); set => S.NotifyPlayerGuildIDChanged = value; }

    /// <summary>A whisper-style chat line without a sender.</summary>
    public static Action<string, Color> AddWhisperMessage { get => S.AddWhisperMessage ?? throw Hooks.NotSet("SocialHooks.AddWhisperMessage"); set => S.AddWhisperMessage = value; }

    /// <summary>A line where the chat shows its event messages.</summary>
    public static Action<string, Color> AddEventMessage { get => S.AddEventMessage ?? throw Hooks.NotSet("SocialHooks.AddEventMessage"); set => S.AddEventMessage = value; }
}
