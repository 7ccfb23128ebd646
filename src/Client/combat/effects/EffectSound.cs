using Client.Core;

namespace Client.Combat;

/// <summary>Where the effects' sounds of folder "Attack/" go: the sound manager, unless a test listens instead.</summary>
internal static class EffectSound
{
    static EffectSound() => ClientState.Register(typeof(EffectSound), Reset);

    public static Action<string> Play { get; set; } = ToAudio;

    internal static void Reset() => Play = ToAudio;

    static void ToAudio(string file) => AudioManager.Instance?.Play(SkillTemplate.SoundFolder, file);
}
