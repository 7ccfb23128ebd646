namespace Client.Core;

/// <summary>A sound request: which sound (bundle, folder path, asset) and whether to force, loop or stop it.</summary>
internal record struct AudioEventData(string BundleId, string Path, string Asset, bool Force, bool Loop, bool Stop);
