/*
 * Answers a template's request for a named asset by loading its stored form from one bundle and
 * unwrapping the runtime object. The requested type alone picks the branch. Only decoded clips are
 * remembered here; the other kinds ask the bundle on each call.
 */
using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>The textures, sounds, models, animator controllers and raw data a template names, taken from the bundle the template came from.</summary>
internal sealed class BundleAssetResolver(ContentBundle bundle) : IAssetResolver
{
    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public T? Resolve<T>(string name) where T : class
    {
        if (typeof(T) == typeof(Texture))
            return bundle.LoadAsset<TextureData>(name)?.Texture as T;
        if (typeof(T) == typeof(byte[]))
            return bundle.LoadAsset<BinaryAsset>(name)?.Bytes as T;
        if (typeof(T) == typeof(ModelData))
            return bundle.LoadAsset<ModelData>(name) as T;
        if (typeof(T) == typeof(AnimatorController))
            return bundle.LoadAsset<AnimatorControllerData>(name)?.Controller as T;
        if (typeof(T) == typeof(AudioClip))
        {
            // A null clip is stored too, so a name that decoded to nothing is not tried again.
            if (!_clips.TryGetValue(name, out var clip))
                _clips[name] = clip = ClipDecoder.Decode(bundle.LoadAsset<Engine.Content.AudioClipData>(name));
            return clip as T;
        }
        // Types are compared exactly, so a base or derived type of the five above also ends here.
        return null;
    }
}
