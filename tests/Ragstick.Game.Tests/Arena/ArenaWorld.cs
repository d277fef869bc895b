using Ragstick.Engine.Assets;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena;

/// <summary>A test world with the arena's content: records can be stored before the root starts, and the root started from the shipped catalogues.</summary>
public sealed class ArenaWorld : TestWorld
{
    /// <summary>A world seeded with <paramref name="seed"/>, its stores in <paramref name="dataFolder"/> (kept) or a fresh folder.</summary>
    public ArenaWorld(int seed = 1, string? dataFolder = null) : base(new WorldSettings { Seed = seed, DataFolder = dataFolder }) =>
        ArenaContent.Install(World);

    public S_GameManager? Root { get; private set; }

    /// <summary>Stores a record's text under its preference key, as an earlier run would have left it.</summary>
    public ArenaWorld Store(string record, string text)
    {
        World.Storage.Preferences.SetString(S_DataManager.KeyOf(record), text);
        World.Storage.Preferences.Save();
        return this;
    }

    /// <summary>The text stored under a record's key; null when the key is missing.</summary>
    public string? Stored(string record)
    {
        var prefs = World.Storage.Preferences;
        var key = S_DataManager.KeyOf(record);
        return prefs.HasKey(key) ? prefs.GetString(key) : null;
    }

    public ScriptedDelivery Scripted()
    {
        var delivery = new ScriptedDelivery();
        World.Assets.Delivery = delivery;
        return delivery;
    }

    /// <summary>Starts the arena root, after <paramref name="adjust"/> has seen its managers, and runs a frame.</summary>
    public S_GameManager Start(Action<S_GameManager>? adjust = null)
    {
        Root = ArenaMenuScene.BuildRoot(World, adjust);
        Runner.RunFrames(1);
        return Root;
    }

    /// <summary>Runs frames until the pending loads of the catalogue are done.</summary>
    public void Settle() => Runner.RunUntil(() => World.Assets.PendingCount == 0, 2);

    public S_GameManager RootOrThrow => Root ?? throw new InvalidOperationException("The arena root has not started.");
}
