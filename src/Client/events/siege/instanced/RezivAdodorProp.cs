using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Events.Siege;

/// <summary>A prop of the reziv adodor's arena that belongs to one ring: its parts show only while
/// that ring is the field's edge.</summary>
internal sealed class RezivAdodorProp : Component, ITemplateFields
{
    public int _zone;

    public void ReadFields(JsonElement fields, TemplateContext context) => _zone = TemplateFields.Int(fields, "zone", _zone);

    protected override void OnCreated()
    {
        RezivAdodor.OnDestroyZone += HandleDestroyZone;
        Apply();
    }

    // The map's objects are made before its load sets the rings anew: the first frame looks again.
    protected override void OnStart() => Apply();

    protected override void OnDestroyed() => RezivAdodor.OnDestroyZone -= HandleDestroyZone;

    void HandleDestroyZone(int ring) => Apply();

    void Apply() => Transform.SetChildsActive(RezivAdodor.IsZoneAvailable(_zone));
}
