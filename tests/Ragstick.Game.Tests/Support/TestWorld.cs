using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Support;

/// <summary>
/// The world a game test runs in: seeded, with the game's pictures and sounds, its stores in a temporary folder
/// removed with it, the maps in its catalogue, callback failures failing the test, and what the
/// <see cref="WorldSettings"/> ask for. The
/// world is current while the test runs, so calls made straight from a test reach the game's managers as they
/// would from inside a frame. Fixtures of one area derive from it and add their own builders.
/// </summary>
public class TestWorld : IDisposable
{
    private readonly TestFolder? ownFolder;
    private readonly IDisposable current;
    private readonly GameManager? manager;
    private readonly StickmanManag? round;
    private readonly AudioSource? effects;
    private SceneObject? fighterTemplate;

    public TestWorld(WorldSettings? settings = null)
    {
        Settings = settings ?? new WorldSettings();
        if (Settings.DataFolder is { } path) DataPath = path;
        else
        {
            ownFolder = new TestFolder();
            DataPath = ownFolder.Path;
        }
        World = TestFolder.NewWorld(DataPath, Settings.Seed);
        current = World.MakeCurrent();
        Runner = new HeadlessRunner(World);
        if (Settings.Gravity is { } gravity) World.Physics.Gravity = gravity;
        if (Settings.GameLayers) PhysicsLayers.Apply(World.Physics);
        if (Settings.TutorialDone) World.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);

        if (Settings.GameState)
        {
            manager = World.CreateObject("GameManager").AddComponent<GameManager>();
            Settings.Game?.Invoke(manager);
        }
        if (Settings.Round) round = World.CreateObject("Round").AddComponent<StickmanManag>();
        if (Settings.EffectsSource)
        {
            var sound = World.CreateObject(MatchScene.EffectsObjectName);
            effects = sound.AddComponent<AudioSource>();
            sound.AddComponent<soundEffectManag>();
        }
        MapTemplates.Register(World);
        if (Settings.Map is { } map)
        {
            var handle = World.Assets.Load<SceneObject>(map);
            Runner.RunUntil(() => handle.IsDone, 1);
            Map = World.Assets.Instantiate(handle);
        }
        Dropped = Settings.DropFighters.Select(Drop).ToList();
    }

    public WorldSettings Settings { get; }
    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }
    public string DataPath { get; }

    /// <summary>The game state the settings asked for (<see cref="WorldSettings.GameState"/>), else the one the test made.</summary>
    public GameManager Manager => manager ?? World.Singletons.Get<GameManager>()
        ?? throw new InvalidOperationException("This world holds no game state.");

    /// <summary>The round list the settings asked for, else the one the test or its scene made.</summary>
    public StickmanManag Round => round ?? World.Singletons.Get<StickmanManag>()
        ?? throw new InvalidOperationException("This world holds no round list.");

    public AudioSource Effects => effects ?? throw new InvalidOperationException("These world settings hold no effects source.");
    public SceneObject? Map { get; }
    public IReadOnlyList<Fighter> Dropped { get; }

    /// <summary>A fighter from the game's template with its feet at <paramref name="feet"/>.</summary>
    public Fighter Drop(Vector2 feet)
    {
        fighterTemplate ??= FighterTemplate.Build(World.Graphics.Sprites, World.Audio.Clips);
        return new Fighter(World.Instantiate(fighterTemplate, new Vector3(feet, 0f), 0f));
    }

    /// <summary>Copies <paramref name="template"/> under the fighter and equips it on body part <paramref name="part"/>, as the equip code does.</summary>
    public T Arm<T>(Fighter fighter, SceneObject template, int part = BodySlots.FirstHand) where T : WEAPON_CLASS
    {
        var controller = World.Instantiate(template, fighter.Root).GetComponent<T>()!;
        controller.InitWeapon(BodySlots.BodyPartFor(fighter.Direction, part)!, 0, fighter.Direction, fighter.Health.TeamP, part);
        return controller;
    }

    /// <summary>Runs <paramref name="count"/> frames of one physics step each, whatever the time scale does meanwhile.</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) Runner.RunSteps(1);
    }

    /// <summary>Runs <paramref name="count"/> steps, steering with <paramref name="stick"/> (a stick output, at most 0.25 long) before each.</summary>
    public void Steer(Fighter fighter, Vector2 stick, int count)
    {
        for (var i = 0; i < count; i++)
        {
            fighter.Direction.SteerByStick(stick, stick != Vector2.Zero);
            Runner.RunSteps(1);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> has held for <paramref name="held"/> steps in a row; the steps taken, or -1 after <paramref name="limit"/>.</summary>
    public int StepsUntilHeld(Func<bool> condition, int held, int limit)
    {
        var run = 0;
        for (var i = 1; i <= limit; i++)
        {
            Steps(1);
            run = condition() ? run + 1 : 0;
            if (run >= held) return i;
        }
        return -1;
    }

    /// <summary>Turns a free body to <paramref name="angle"/> by spinning it over 25 steps (a teleport would take the short way there).</summary>
    public void SpinTo(Engine.Physics.Body body, float angle)
    {
        const int spinSteps = 25;
        body.AngularVelocity = angle / (spinSteps * World.Time.FixedDeltaTime);
        Steps(spinSteps);
        body.AngularVelocity = 0f;
    }

    public bool Logged(LogLevel level, string fragment) => World.Log.Contains(level, fragment);

    public virtual void Dispose()
    {
        current.Dispose();
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
    }
}
