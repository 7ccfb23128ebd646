using System.Text.Json;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// A castle flag of the siege map: its renderer's shared material shows the siege emblem, so every
/// renderer that shares the material shows it too. The map names the material by index; the
/// renderers here carry one material, so only index 0 has one.
/// </summary>
internal sealed class AI_CastleSiegeFlag : Component, ITemplateFields
{
    public int MaterialID { get; set; }

    public Renderer? SkinnedMeshRenderer { get; set; }

    public void ReadFields(JsonElement fields, TemplateContext context) =>
        MaterialID = TemplateFields.Int(fields, "materialId", MaterialID);

    protected override void OnCreated()
    {
        SkinnedMeshRenderer ??= GameObject.GetComponent<Renderer>() ?? GameObject.GetComponentInChildren<Renderer>(includeInactive: true);
        AI_CastleSiegeManager.AddFlag(this);
    }

    public void UpdateFlag()
    {
        if (MaterialID != 0 || SkinnedMeshRenderer?.DrawMaterial is not { } material)
            return;
        var emblem = CastleSiege.EmblemTexture;
        if (material.HasProperty("_BaseMap"))
            material.SetTexture("_BaseMap", emblem);
        if (material.HasProperty("_MainTex"))
            material.SetTexture("_MainTex", emblem);
    }
}
