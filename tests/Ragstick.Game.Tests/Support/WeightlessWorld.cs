using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Support;

/// <summary>
/// A seeded world without gravity, with the game's collision matrix, the game state (damage multiplier 1,
/// health bars on) and the shared effects source, storing into a temporary folder. Objects made between
/// frames find the global state as they would inside one.
/// </summary>
internal abstract class WeightlessWorld : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly IDisposable current;

    protected WeightlessWorld(int seed)
    {
        World = folder.NewWorld(seed);
        current = World.MakeCurrent();
        World.Physics.Gravity = Vector2.Zero;
        PhysicsLayers.Apply(World.Physics);
        Runner = new HeadlessRunner(World);

        Manager = World.CreateObject("Game manager").AddComponent<GameManager>();
        World.Singletons.Set(Manager);
        Manager.damageMult = 1f;
        Manager.HealthBar = true;

        var sound = World.CreateObject("Effects");
        Effects = sound.AddComponent<AudioSource>();
        sound.AddComponent<soundEffectManag>();
    }

    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }
    public GameManager Manager { get; }
    public AudioSource Effects { get; }

    public void Steps(int count) => Runner.RunSteps(count);

    public void Dispose()
    {
        current.Dispose();
        folder.Dispose();
    }
}
