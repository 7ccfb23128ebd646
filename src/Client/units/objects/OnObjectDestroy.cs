using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>One death effect of a monster model: where (an anchor, or the model itself) and which effect.</summary>
internal sealed record OnObjectDestroyData(Transform? Transform, int Id);

/// <summary>The death effects of a monster model.</summary>
internal sealed class OnObjectDestroy : Component
{
    const string Folder = "EffectMonster/";

    public OnObjectDestroyData[] Data = [];

    public void OnDestroyObject()
    {
        foreach (var entry in Data)
        {
            var anchor = entry.Transform is { GameObject.IsAlive: true } t ? t : Transform;
            RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT_MONSTER, Folder,
                "OnDie" + entry.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new AsyncData { Position = anchor.Position });
        }
    }
}
