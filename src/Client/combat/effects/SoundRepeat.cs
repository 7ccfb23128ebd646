/*
 * Plays a named clip Count times from a routine begun on enable or by calling Run. ReadFields
 * takes the settings from template data, and Play uses them as it goes. The _routine handle keeps
 * one playback at a time: Run stops the previous one, and disabling cuts off the repeats still to
 * come.
 */
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>Plays one sound a number of times, starting whenever its effect object is switched on.</summary>
internal sealed class SoundRepeat : Component, ITemplateFields
{
    public float Delay;
    public int Count;
    public float RepeatFrequency;
    public SoundRepeatSection SoundGroup = SoundRepeatSection.Attack;
    public bool Force = true;
    public string _assetName = "";

    Routine? _routine;

    protected override void OnEnabled() => Run();

    protected override void OnDisabled()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    public void Run()
    {
        if (string.IsNullOrEmpty(_assetName))
            return;
        StopRoutine(_routine);
        _routine = StartRoutine(Play());
    }

    IEnumerator<Wait> Play()
    {
        if (Delay > 0f)
            yield return Wait.Seconds(Delay);
        // Attack gives the folder "Attack/", so renaming an enum member changes the path; None
        // gives no folder.
        string folder = SoundGroup == SoundRepeatSection.None ? "" : SoundGroup + "/";
        for (int i = 0; i < Count; i++)
        {
            AudioManager.PlayClip(new AudioEventData("", folder, _assetName, Force, Loop: false, Stop: false));
            // With Delay 1, Count 3 and RepeatFrequency 0.5, clips start near 1, 1.5 and 2 s.
            yield return Wait.Seconds(RepeatFrequency);
        }
        _routine = null;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Delay = TemplateFields.Float(fields, "delay", Delay);
        Count = TemplateFields.Int(fields, "count", Count);
        RepeatFrequency = TemplateFields.Float(fields, "repeatFrequency", RepeatFrequency);
        SoundGroup = TemplateFields.Enum(fields, "soundGroup", SoundGroup);
        Force = TemplateFields.Bool(fields, "force", Force);
        _assetName = TemplateFields.String(fields, "asset", _assetName);
    }
}
