namespace Ragstick.Engine.Platform;

/// <summary>Opens an outside address (a web page) with the system's own program.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address could not be handed over.</summary>
    bool Open(Uri address);
}
