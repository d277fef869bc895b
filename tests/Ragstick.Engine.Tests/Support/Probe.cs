namespace Ragstick.Engine.Tests.Support;

/// <summary>A component that writes its callbacks into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string>? Journal;
    public string Label = "";
    public int Frames;

    protected override void OnFrame() => Frames++;
    protected override void OnDestroy() => Journal?.Add($"destroy {Label}");
}
