namespace Ragstick.Engine.Platform;

/// <summary>Keeps the addresses it is asked to open and opens nothing: the opener of headless worlds and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool Open(Uri address)
    {
        opened.Add(address.AbsoluteUri);
        return true;
    }
}
