/*
 * Carries a listed character's data from raisers to subscribed listeners.
 */
using Client.Core;

namespace Client.Auction;

public sealed class CharacterDataAHEventChannelSO : EventChannelSO<UiCharacterAH.CharacterData>;
