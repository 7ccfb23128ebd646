using System.Text.Json;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// A pedestal of the dado war in the world: its state shows as the first n of its state objects (the
/// children of the template's "states" object, in order); the others are hidden.
/// </summary>
internal sealed class DadoWarPedestal : Component, ITemplateFields
{
    public List<GameObject> StateEffect = [];
    public byte ZoneID;
    public byte PedestalID;

    public void ReadFields(JsonElement fields, TemplateContext context) =>
        context.Reference(TemplateFields.String(fields, "states", ""), go =>
        {
            if (go is not null)
                StateEffect = [.. go.Transform.Children.Select(c => c.GameObject)];
        });

    /// <summary>How many state objects show now.</summary>
    public int ShownStates => StateEffect.Count(e => e.ActiveSelf);

    public void UpdateState(int n)
    {
        for (int i = 0; i < StateEffect.Count; i++)
            StateEffect[i].SetActive(i < n);
    }
}
