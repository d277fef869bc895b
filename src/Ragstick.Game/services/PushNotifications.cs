using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>The game's hook on the push-messaging service: a message is logged with its sender; the token is neither logged nor kept.</summary>
public sealed class PushNotifications : Component
{
    public const string MessagePrefix = "Push message from ";

    /// <summary>The service to listen to; the world's registered one when none is set.</summary>
    public IPushMessages? service;

    private IPushMessages? subscribed;

    public void InitPushNotif()
    {
        var push = service ?? World.Singletons.Get<IPushMessages>();
        if (push == null)
        {
            World.Log.Info($"{Owner.Name}: no push-message service; push messages are off.");
            return;
        }
        Unsubscribe();
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        subscribed = push;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed == null) return;
        subscribed.TokenReceived -= OnTokenReceived;
        subscribed.MessageReceived -= OnMessageReceived;
        subscribed = null;
    }

    private static void OnTokenReceived(string token) { }

    private void OnMessageReceived(PushMessage message) => World.Log.Info(MessagePrefix + message.From);
}
