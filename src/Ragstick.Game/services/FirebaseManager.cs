using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>The remote settings of the game. Absent until the menu creates it; then its settings keep their defaults until fetched.</summary>
public sealed class FirebaseManager : Component
{
    public static FirebaseManager? instance => GameWorld.Current?.Singletons.Get<FirebaseManager>();

    /// <summary>The boss of a boss fight is drawn at 80 % size with half health.</summary>
    public bool BossFight;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<FirebaseManager>() == null) World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
