using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>Gives its own object back to the pools a set time after it was made or switched on.</summary>
internal sealed class ObjectDestroy : Component, ITemplateFields
{
    public float DestroyTime;

    public void ReadFields(JsonElement fields, TemplateContext context) =>
        DestroyTime = Math.Max(0f, TemplateFields.Float(fields, "destroyTime", DestroyTime));

    // Enabling also runs at creation, so one request covers both.
    protected override void OnEnabled() => PoolManager.Despawn(GameObject, DestroyTime);
}
