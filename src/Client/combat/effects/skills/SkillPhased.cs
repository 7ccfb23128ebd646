using Engine;

namespace Client.Combat;

/// <summary>An effect with a part of its own that plays once the base part (delay and spawn list) is over, in the same routine.</summary>
internal abstract class SkillPhased : SkillTemplate
{
    public sealed override IEnumerator<Wait> Init()
    {
        var spawns = BaseInit();
        while (spawns.MoveNext())
            yield return spawns.Current;
        var own = Phases();
        while (own.MoveNext())
            yield return own.Current;
    }

    protected abstract IEnumerator<Wait> Phases();
}
