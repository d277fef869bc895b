using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>Sets up the push messages a moment after start (the local services need no dependency fixing).</summary>
public sealed class FirebaseSetup : Component
{
    public const float StartDelay = 1.5f;

    public PushNotifications? pushNotif;

    protected override void OnStart() => Schedule(Ini, StartDelay);

    public void Ini()
    {
        if (pushNotif == null)
        {
            World.Log.Info("No push-message hook in this scene.");
            return;
        }
        pushNotif.InitPushNotif();
    }
}
