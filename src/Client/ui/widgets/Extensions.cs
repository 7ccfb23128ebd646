using System.Runtime.CompilerServices;
using Client.Core;
using Engine.UI;

namespace Client.UI;

internal static class Extensions
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly ConditionalWeakTable<GraphicRaycaster, StrongBox<int>> BlockingMasks = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static bool CaseInsensitiveContains(this string text, string value, StringComparison stringComparison = StringComparison.CurrentCultureIgnoreCase) =>
        text.IndexOf(value, stringComparison) >= 0;

    /// <summary>
    /// The layers whose objects stop a ray caster's rays. The toolkit's ray caster hits interface
    /// graphics only, so the mask is kept for callers that read it back and changes no hit.
    /// </summary>
    public static void SetBlockingMask(this GraphicRaycaster? gRaycaster, int maskLayer)
    {
        if (gRaycaster is null)
            return;
        S.BlockingMasks.AddOrUpdate(gRaycaster, new StrongBox<int>(maskLayer));
    }

    public static int GetBlockingMask(this GraphicRaycaster gRaycaster) =>
        S.BlockingMasks.TryGetValue(gRaycaster, out var box) ? box.Value : -1;
}
