/*
 * Turns a bundle's JSON controller description into an AnimatorController and wraps it as an
 * asset. Parse is the way in, because the constructor is private. It works in an order that later
 * steps rely on: the model comes first, since AddStates looks clips up in it, and the default
 * state comes last, since it must be found among the states already added. References that cannot
 * be resolved and malformed JSON end in BundleFormatException, while a "layers", "states" or
 * "events" value that is not an array is passed over.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// An animator controller read from a bundle's <c>Name.controller.json</c>: states that play the
/// clips of a model entry of the same bundle, with speed, looping, tag and events, and layers
/// with bone masks. One controller is shared by every animator that names it.
/// <code>
/// { "clips": "PlayerClips", "default": "Unk0",
///   "states": [ { "name": "Unk0", "clip": "Idle", "speed": 4, "loop": true },
///               { "names": ["Unk28", "Unk29"], "clip": "Walk", "events": [ { "time": 0.5, "function": "OnFootstep" } ] } ],
///   "layers": [ { "name": "UpperBody", "weight": 1, "mask": ["Spine"] } ] }
/// </code>
/// </summary>
public sealed class AnimatorControllerData : Asset
{
    AnimatorControllerData(string name, string path, AnimatorController controller) : base(name, path) => Controller = controller;

    public AnimatorController Controller { get; }

    /// <summary>Reads the description; <paramref name="clips"/> finds the model that holds the named clips.</summary>
    public static AnimatorControllerData Parse(string name, string json, Func<string, ModelData?> clips, string path = "")
    {
        try
        {
            // The elements read below belong to this document and become invalid once it is
            // disposed on return, so nothing built here may keep a JsonElement.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new BundleFormatException($"Controller {path}: an object is expected");
            // Without "clips" the model stays null, which is fine as long as no state names a
            // clip; a name that the callback cannot find is refused here.
            var model = TemplateFields.OptionalString(root, "clips") is { } clipModel
                ? clips(clipModel) ?? throw new BundleFormatException($"Controller {path}: model '{BundleEntryPaths.Printable(clipModel)}' is not in the bundle")
                : null;
            var controller = new AnimatorController { Name = name };
            if (TemplateFields.TryGet(root, "layers", out var layers) && layers.ValueKind == JsonValueKind.Array)
                foreach (var l in layers.EnumerateArray())
                    controller.AddLayer(TemplateFields.String(l, "name", "Layer"), TemplateFields.Float(l, "weight", 1f), new AvatarMask(Strings(l, "mask")));
            if (TemplateFields.TryGet(root, "states", out var states) && states.ValueKind == JsonValueKind.Array)
                foreach (var s in states.EnumerateArray())
                    AddStates(controller, s, model, path);
            // When "default" is absent, DefaultState is left as the controller has it.
            if (TemplateFields.OptionalString(root, "default") is { } start)
                controller.DefaultState = controller.FindState(start) ?? throw new BundleFormatException($"Controller {path}: default state '{BundleEntryPaths.Printable(start)}' is not listed");
            return new AnimatorControllerData(name, path, controller);
        }
        catch (JsonException e)
        {
            throw new BundleFormatException($"Controller {path} is not valid JSON ({e.Message})");
        }
    }

    static void AddStates(AnimatorController controller, JsonElement s, ModelData? model, string path)
    {
        // "name" goes in front of "names": "A" with ["B", "C"] adds A, B and C, all with the same
        // settings. An entry with neither adds nothing, though its clip is still checked.
        var names = Strings(s, "names");
        if (TemplateFields.OptionalString(s, "name") is { } single)
            names = [single, .. names];
        AnimationClip? clip = null;
        // The null-conditional call makes one throw cover both cases: no model was named, or the
        // model lacks this clip.
        if (TemplateFields.OptionalString(s, "clip") is { } clipName)
            clip = model?.FindClip(clipName) ?? throw new BundleFormatException($"Controller {path}: clip '{BundleEntryPaths.Printable(clipName)}' is not in its model");
        var events = new List<AnimationEvent>();
        if (TemplateFields.TryGet(s, "events", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var e in list.EnumerateArray())
                events.Add(new AnimationEvent(TemplateFields.Float(e, "time", 0f), TemplateFields.String(e, "function", ""))
                {
                    IntParameter = TemplateFields.Int(e, "int", 0),
                    FloatParameter = TemplateFields.Float(e, "float", 0f),
                    StringParameter = TemplateFields.String(e, "string", ""),
                });
        foreach (var n in names)
        {
            // Without a clip the state takes its length from "length" (default 1) and loops by
            // default; with one, "length" is not read and looping defaults to the clip's own
            // setting. The two overloads take speed and loop in opposite order.
            var state = clip is null
                ? controller.AddState(n, TemplateFields.Float(s, "length", 1f), TemplateFields.Bool(s, "loop", true), TemplateFields.Float(s, "speed", 1f))
                : controller.AddState(n, clip, TemplateFields.Float(s, "speed", 1f), TemplateFields.Bool(s, "loop", clip.Loop));
            state.Tag = TemplateFields.String(s, "tag", "");
            // The events are copied into the state's own list, so later additions to one state's
            // list do not reach its siblings.
            state.Events.AddRange(events);
        }
    }

    static string[] Strings(JsonElement e, string name)
    {
        // A missing or non-array value counts as an empty list, and items that are not strings or
        // are empty are dropped: ["Spine", 3, ""] gives just "Spine". Order and repeats are kept.
        if (!TemplateFields.TryGet(e, name, out var v) || v.ValueKind != JsonValueKind.Array)
            return [];
        var list = new List<string>();
        foreach (var item in v.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } text)
                list.Add(text);
        return [.. list];
    }
}
