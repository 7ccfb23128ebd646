using Engine;

namespace Client.Combat;

/// <summary>An effect whose own part is one burst of pieces, played once the base part (delay and spawn list) is over.</summary>
internal abstract class SkillBurst : SkillTemplate
{
    public override IEnumerator<Wait> Init()
    {
        var spawns = BaseInit();
        while (spawns.MoveNext())
            yield return spawns.Current;
        OwnPart();
    }

    protected abstract void OwnPart();
}
