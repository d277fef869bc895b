namespace Ragstick.Game.Services;

/// <summary>A push message as the game sees it: who sent it and its text.</summary>
public readonly record struct PushMessage(string From, string Body);

/// <summary>
/// The push-messaging service: it hands out a registration token and delivers messages. The game's own
/// (<see cref="LocalPushMessages"/>) works on this machine only.
/// </summary>
public interface IPushMessages
{
    event Action<string>? TokenReceived;
    event Action<PushMessage>? MessageReceived;
}
