using Engine;

namespace Client.Core;

/// <summary>Turns a bundle's encoded sound into a playable clip; one that does not decode is skipped with a log line.</summary>
internal static class ClipDecoder
{
    public static AudioClip? Decode(Engine.Content.AudioClipData? data)
    {
        if (data is null || data.IsUnloaded)
            return null;
        try
        {
            return AudioClip.Load(data.Name, data.Bytes);
        }
        catch (FormatException e)
        {
            Log.Warning($"Sound {data.Path}: skipped, it does not decode ({e.Message})");
            return null;
        }
    }
}
