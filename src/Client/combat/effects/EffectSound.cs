using Client.Core;

namespace Client.Combat;

/// <summary>Where the effects' sounds of folder "Attack/" go: the sound manager, unless a test listens instead.</summary>
internal static class EffectSound
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<string> Play = ToAudio;
    }

    static State S => ClientContext.Current.Get<State>();

    [OptionalHook("the audio service is the real player; tests listen in")]
    public static Action<string> Play { get => S.Play; set => S.Play = value; }

    static void ToAudio(string file) => AudioManager.InstanceIfPresent?.Play(SkillTemplate.SoundFolder, file);
}
