using Client.Core;
using Engine;

namespace Client.Units;

internal static partial class ViewportManager
{
    // Shipped resources may replace the built-in unit objects; the units make them otherwise.
    static GameObject? InstantiateTemplate(string path) => AssetManager.LoadTemplate(path) ?? UnitTemplates.Instantiate(path);
}
