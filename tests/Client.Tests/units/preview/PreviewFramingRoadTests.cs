using System.Numerics;
using Client.Items;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units.Preview;

/// <summary>
/// The figures of the windows' pictures stand whole in them, head to feet with room to spare, and a
/// companion fills its picture rather than standing small in the middle of it.
/// </summary>
public sealed class PreviewFramingRoadTests
{
    const float Margin = 4f;

    /// <summary>The picture rows (y down) of the top and the foot of every drawn mesh under <paramref name="subject"/>.</summary>
    static (float Top, float Foot, float Height) Span(GameObject cameraObject, GameObject subject)
    {
        var camera = cameraObject.GetComponent<Camera>()!;
        var boxes = DrawnMeshes(subject).Select(RendererBounds.Of).ToList();
        Assert.NotEmpty(boxes);
        var min = boxes.Select(b => b.Min).Aggregate(Vector3.Min);
        var max = boxes.Select(b => b.Max).Aggregate(Vector3.Max);
        var centre = (min + max) / 2f;
        float top = camera.WorldToScreenPoint(centre with { Y = max.Y }).Y;
        float foot = camera.WorldToScreenPoint(centre with { Y = min.Y }).Y;
        return (top, foot, camera.PixelRect.Height);
    }

    static IEnumerable<MeshRenderer> DrawnMeshes(GameObject subject) =>
        subject.GetComponentsInChildren<MeshRenderer>(includeInactive: false).Where(r => r.Mesh is not null && r.GameObject.ActiveInHierarchy);

    static void AssertWhole(string what, (float Top, float Foot, float Height) span)
    {
        Assert.True(span.Top >= Margin, $"{what}: the head is cut (top at {span.Top})");
        Assert.True(span.Foot <= span.Height - Margin, $"{what}: the feet are cut (foot at {span.Foot} of {span.Height})");
    }

    [Fact]
    public async Task The_equipment_and_effect_pictures_show_the_whole_figure_and_the_companion_fills_its_own()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();

        road.Key(UICharacterBuilder.EquipmentKey);
        var wardrobe = road.Find<UIWardrobe>()!;
        var figure = wardrobe.Player!;
        // The placeholder can go a frame before the parts' meshes are in on a busy machine: wait for both.
        road.RunUntil(() => figure.InitialSoul is { ActiveSelf: false } && wardrobe.Preview.Subject is { } s && DrawnMeshes(s).Any(), what: "the equipment figure did not load");
        AssertWhole("equipment", Span(wardrobe.Preview.Camera!, wardrobe.Preview.Subject!));
        road.Key(UICharacterBuilder.EquipmentKey);

        road.Key(UIVisualEffectBuilder.VisualEffectKey);
        var effects = road.Find<UIVisualEffect>()!;
        road.RunUntil(() => effects.Player is { InitialSoul.ActiveSelf: false } && effects.Preview.Subject is { } s && DrawnMeshes(s).Any(), what: "the effect figure did not load");
        AssertWhole("visual effects", Span(effects.Preview.Camera!, effects.Preview.Subject!));
        road.Key(UIVisualEffectBuilder.VisualEffectKey);

        road.Key(UICharacterBuilder.VornKey);
        var panel = road.Find<UIVorn>()!;
        road.RunUntil(() => panel.Slots[3].GetItem() is not null, what: "the companions did not arrive");
        road.Click(panel.Slots[3].RectTransform);
        var info = road.Find<UIVornInfo>()!;
        road.RunUntil(() => info.Model is not null, what: "the companion's model did not show");
        var companion = Span(info.CameraObject!, info.Model!);
        AssertWhole("companion", companion);
        Assert.True(companion.Foot - companion.Top >= companion.Height * 0.55f,
            $"the companion stands {companion.Foot - companion.Top} of the picture's {companion.Height} rows tall");
        // Dark models stand on a ground lighter than the windows' own.
        Assert.True(Client.UI.TextContrast.Luminance(info.CameraObject!.GetComponent<Camera>()!.BackgroundColor) > 0.05f, "the companion stands on a dark ground");
    }
}
