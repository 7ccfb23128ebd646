using Client.Core;

namespace Client.Units;

/// <summary>The units' equipment models. So far it holds whether item glow effects are shown.</summary>
internal static class EquipmentManager
{
    static EquipmentManager() => ClientState.Register(typeof(EquipmentManager), Reset);

    public static bool IsVisualEffect { get; private set; } = true;

    public static void UpdateVisualEffect(bool value) => IsVisualEffect = value;

    internal static void Reset() => IsVisualEffect = true;
}
