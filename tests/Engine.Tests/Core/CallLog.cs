/*
 * Lets tests check the order of lifecycle callbacks. A Recorder writes its label and the
 * callback's name to the CallLog it was given, and several recorders can share one log so that
 * their calls interleave in a single list.
 */
namespace NinjaWaves.Engine.Tests.Core;

/// <summary>Records lifecycle calls as "name.Callback" lines, in order.</summary>
public sealed class CallLog
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
    public void Clear() => Lines.Clear();
}

/// <summary>A component that writes every lifecycle callback to a log.</summary>
public class Recorder : Component
{
    /// <summary>
    /// While this is null, callbacks write nothing, so set it before the first callback that should
    /// be seen.
    /// </summary>
    public CallLog? Log;
    public string Label = "r";

    void Write(string what) => Log?.Add($"{Label}.{what}");
    protected internal override void OnCreate() => Write("Create");
    protected internal override void OnEnable() => Write("Enable");
    protected internal override void OnStart() => Write("Start");
    protected internal override void OnUpdate() => Write("Update");
    protected internal override void OnFixedStep() => Write("Fixed");
    protected internal override void OnDisable() => Write("Disable");
    protected internal override void OnDestroy() => Write("Destroy");
}
