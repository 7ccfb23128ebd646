using Engine;

namespace Client.Combat;

/// <summary>An effect whose own part is one burst of pieces, played once the base part is over.</summary>
internal abstract class SkillBurst : SkillPhased
{
    protected sealed override IEnumerator<Wait> Phases()
    {
        OwnPart();
        yield break;
    }

    protected abstract void OwnPart();
}
