using System.Text.Json;

namespace Engine;

/// <summary>
/// A component that takes its field values from an object template. <see cref="ReadFields"/>
/// runs before the component's created callback, like fields set in a scene.
/// </summary>
public interface ITemplateFields
{
    void ReadFields(JsonElement fields, TemplateContext context);
}
