/*
 * Joins its runtime's RenderRegistry while enabled; ActivePostProcess there reads Settings and
 * Priority on each call, so changing either takes effect without registering again.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Puts a post-processing profile in force while enabled; of several, the one of highest priority wins.</summary>
public sealed class PostProcessVolume : Component, ISetMember, ITemplateFields
{
    int ISetMember.SetSlot { get; set; } = -1;

    public PostProcessSettings? Settings { get; set; }
    public int Priority { get; set; }

    protected override void OnEnabled() => RenderRegistry.For(Runtime).Volumes.Add(this);
    protected override void OnDisabled() => RenderRegistry.For(Runtime).Volumes.Remove(this);

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Priority = TemplateFields.Int(fields, "priority", Priority);
        // The runtime's assets are searched first, and the context is asked only when they lack
        // the name; without a "profile" field, Settings stays as it was.
        if (TemplateFields.OptionalString(fields, "profile") is { } name)
            Settings = context.Runtime.Assets.TryGet<PostProcessSettings>(name, out var shared) ? shared : context.Asset<PostProcessSettings>(name);
    }
}
