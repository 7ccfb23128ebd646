using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>The pieces a monster model falls into (content); dying does not break them apart yet.</summary>
internal sealed class MonsterDieFragment : Component, ITemplateFields
{
    public GameObject[] Parts { get; set; } = [];

    /// <summary>"parts": paths of the pieces below the template's root.</summary>
    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (!TemplateFields.TryGet(fields, "parts", out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        var parts = new List<GameObject>();
        foreach (var path in list.EnumerateArray())
            if (path.ValueKind == JsonValueKind.String)
                context.Reference(path.GetString()!, go =>
                {
                    if (go is not null) parts.Add(go);
                    Parts = [.. parts];
                });
    }

    public void Die()
    {
    }
}
