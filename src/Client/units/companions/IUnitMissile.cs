using Engine;

namespace Client.Units;

/// <summary>A missile a companion fires: it chases its target transform once run.</summary>
internal interface IUnitMissile
{
    bool IsFollowTarget { get; set; }

    Transform? Target { get; set; }

    void Run();
}
