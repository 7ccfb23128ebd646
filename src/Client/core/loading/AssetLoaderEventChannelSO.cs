/*
 * Carries requests from the static AssetLoader.LoadAsset to the subscribed loader's HandleRequest.
 */
namespace Client.Core;

public sealed class AssetLoaderEventChannelSO : EventChannelSO<AssetLoaderParam>;
