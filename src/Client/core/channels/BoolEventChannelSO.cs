/*
 * Carries a bool per raise, which SwitchEvent turns into shown or hidden.
 */
namespace Client.Core;

public sealed class BoolEventChannelSO : EventChannelSO<bool>;
