namespace Ragstick.Game.Services;

/// <summary>
/// Push messages that never leave the machine: the token is made here, and messages come only from the
/// game itself (<see cref="Deliver"/>). Nothing is sent anywhere.
/// </summary>
public sealed class LocalPushMessages : IPushMessages
{
    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    /// <summary>Hands out a fresh token made on this machine.</summary>
    public void Register() => TokenReceived?.Invoke(Guid.NewGuid().ToString("N"));

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);
}
