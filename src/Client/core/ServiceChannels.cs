namespace Client.Core;

/// <summary>Names of the shared channels of the core services (loader, audio, screen effects, store review).</summary>
internal static class ServiceChannels
{
    /// <summary><see cref="AssetLoaderEventChannelSO"/>: template and icon requests.</summary>
    public const string AssetLoader = "AssetLoader";

    /// <summary><see cref="PlayClipEventChannelSO"/>: a sound to play or stop.</summary>
    public const string PlayClip = "PlayClip";

    /// <summary><see cref="StringEventChannelSO"/>: an interface sound by file name.</summary>
    public const string PlayClipCommon = "PlayClipCommon";

    /// <summary><see cref="BoolEventChannelSO"/>: a cinematic starts (true) or ends.</summary>
    public const string CinematicState = "CinematicState";

    /// <summary><see cref="BoolEventChannelSO"/>: the low-life vignette.</summary>
    public const string VignetteHP = "VignetteHP";

    /// <summary><see cref="BoolEventChannelSO"/>: the blinding vignette.</summary>
    public const string VignetteBlind = "VignetteBlind";

    /// <summary><see cref="BoolEventChannelSO"/>: chromatic aberration.</summary>
    public const string ChromaticAberration = "ChromaticAberration";

    /// <summary><see cref="VoidEventChannelSO"/>: ask the store for a rating prompt.</summary>
    public const string RateApp = "RateApp";

    /// <summary>The shared post-processing profile of the game camera.</summary>
    public const string PostProcessProfile = "GameProfile";

    /// <summary>The shared audio mixer.</summary>
    public const string AudioMixer = "GameMixer";
}
