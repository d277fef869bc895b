namespace Ragstick.Game.Core.Content;

/// <summary>The clip table's file: its rows.</summary>
public sealed class ClipTable
{
    public List<ClipRow> Clips { get; set; } = new();
}
