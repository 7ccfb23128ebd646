using System.Text.Json;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>
/// A thing on the map the server placed that can be used by tapping it. Its static members keep
/// every such object in view (opcode 336) and send the use request (opcode 337); the server may
/// answer with a question, asked in a pop-up, whose acceptance sends the request again confirmed.
/// </summary>
internal sealed partial class ObjectInteractable : Component, ITemplateFields, IWorldPressHandler
{
    public const byte UseDistance = 2;
    const int TooFarText = 935;

    /// <summary>The tap collider; enabled exactly while the object can be used. Absent on an object whose
    /// template names none and that has none of its own: it cannot be tapped.</summary>
    public Collider? Collider;
    public uint Index;
    public ushort ID;

    /// <summary>The greatest floored distance in cells the object can be used from.</summary>
    public byte Distance = UseDistance;
    public bool IsInteractable;

    public void ReadFields(JsonElement fields, TemplateContext context) =>
        context.Reference<Collider>(TemplateFields.String(fields, "collider", "."), c => Collider = c);

    protected override void OnCreated() => Collider ??= GetComponent<Collider>();

    public void SetInteractable(bool value)
    {
        IsInteractable = value;
        if (Collider is not null)
            Collider.Enabled = value;
    }

    /// <summary>The object's collider was tapped.</summary>
    public void OnTap()
    {
        if (!SceneLoader.IsGameplay || !IsInteractable || !UIManager.IsAllowedToClickObject || WorldHooks.OwnPlayer() is not { } me)
            return;
        if (WorldData.DistanceFloor(Transform.Position, me.Transform.Position) <= Distance)
            Interact(Index, 0);
        else
            WorldHooks.AddEventMessage(TextManager.GetText(TooFarText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
    }

    void IWorldPressHandler.OnWorldPress() => OnTap();
}
