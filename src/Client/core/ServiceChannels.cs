using Engine;

namespace Client.Core;

/// <summary>Keys of the shared channels of the core services (loader, audio, screen effects, store review).</summary>
internal static class ServiceChannels
{
    /// <summary><see cref="AssetLoaderEventChannelSO"/>: template and icon requests.</summary>
    public static readonly ChannelKey<AssetLoaderEventChannelSO> AssetLoader = new("AssetLoader");

    /// <summary><see cref="PlayClipEventChannelSO"/>: a sound to play or stop.</summary>
    public static readonly ChannelKey<PlayClipEventChannelSO> PlayClip = new("PlayClip");

    /// <summary><see cref="StringEventChannelSO"/>: an interface sound by file name.</summary>
    public static readonly ChannelKey<StringEventChannelSO> PlayClipCommon = new("PlayClipCommon");

    /// <summary><see cref="BoolEventChannelSO"/>: a cinematic starts (true) or ends.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> CinematicState = new("CinematicState");

    /// <summary><see cref="BoolEventChannelSO"/>: the low-life vignette.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> VignetteHP = new("VignetteHP");

    /// <summary><see cref="BoolEventChannelSO"/>: the blinding vignette.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> VignetteBlind = new("VignetteBlind");

    /// <summary><see cref="BoolEventChannelSO"/>: chromatic aberration.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> ChromaticAberration = new("ChromaticAberration");

    /// <summary><see cref="VoidEventChannelSO"/>: ask the store for a rating prompt.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> RateApp = new("RateApp");

    /// <summary>The shared post-processing profile of the game camera.</summary>
    public const string PostProcessProfile = "GameProfile";

    /// <summary>The shared audio mixer.</summary>
    public const string AudioMixer = "GameMixer";
}
