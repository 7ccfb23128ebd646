/*
 * Carries a ushort, so a payload lies between 0 and 65535.
 */
namespace Client.Core;

public sealed class UshortEventChannelSO : EventChannelSO<ushort>;
