using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>One running atlas load and the requests waiting for its sprites, by sprite name in the order the names first came.</summary>
public sealed class SpriteLoaderQueueData
{
    public string BundleId { get; set; } = "";
    public string Path { get; set; } = "";
    public string Asset { get; set; } = "";
    public bool IsAlpha { get; set; }

    /// <summary>Requests by sprite name; none until the first one is added.</summary>
    public OrderedDictionary<string, List<SpriteLoaderData>>? Data { get; private set; }

    internal bool Matches(SpriteLoaderData request) =>
        request.BundleId == BundleId && request.Path == Path && request.Asset == Asset;

    public void Add(string spriteName, SpriteLoaderData? request)
    {
        if (request is null)
            return;
        Data ??= new OrderedDictionary<string, List<SpriteLoaderData>>(StringComparer.Ordinal);
        if (!Data.TryGetValue(spriteName, out var list))
            Data[spriteName] = list = new List<SpriteLoaderData>();
        list.Add(request);
    }

    /// <summary>
    /// Whether a new request of this target may join: not when the target already waits for this very
    /// sprite. A target that waited for another sprite of the atlas, when nobody waits for this one
    /// yet, is withdrawn from that sprite first.
    /// </summary>
    public bool Remove(string spriteName, Image? image) => Remove(spriteName, image, static (r, t) => r.Image == t);

    public bool Remove(string spriteName, SpriteRenderer? renderer) => Remove(spriteName, renderer, static (r, t) => r.SpriteRenderer == t);

    bool Remove<T>(string spriteName, T? target, Func<SpriteLoaderData, T, bool> has) where T : class
    {
        if (target is null || Data is null || Data.Count == 0)
            return true;
        if (Data.TryGetValue(spriteName, out var waiting))
            return !waiting.Exists(r => has(r, target));
        foreach (var list in Data.Values)
        {
            int i = list.FindIndex(r => has(r, target));
            if (i >= 0)
                list.RemoveAt(i);
        }
        return true;
    }

    /// <summary>Takes back every request of the target (either may be null).</summary>
    public void Withdraw(Image? image, SpriteRenderer? renderer)
    {
        if (Data is null || (image is null && renderer is null))
            return;
        foreach (var list in Data.Values)
            for (int i = list.Count - 1; i >= 0; i--)
                if ((image is not null && list[i].Image == image) || (renderer is not null && list[i].SpriteRenderer == renderer))
                    list.RemoveAt(i);
    }

    /// <summary>Gives one sprite to every waiting request.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (Data is null)
            return;
        foreach (var list in Data.Values)
            foreach (var request in list)
                request.SetSprite(sprite);
    }

    public void Clear() => Data?.Clear();
}
