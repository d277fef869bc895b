using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Support;

/// <summary>
/// A seeded world with the game state, the game's physics layers and optionally the flat test map, into
/// which fighters are dropped from the template. Steps run one physics step per frame.
/// </summary>
public sealed class FighterWorld : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly IDisposable current;
    private SceneObject? template;

    public FighterWorld(bool flatMap = true, Action<GameManager>? settings = null)
    {
        World = folder.NewWorld();
        current = World.MakeCurrent();
        PhysicsLayers.Apply(World.Physics);
        MapTemplates.Register(World);
        Manager = World.CreateObject("GameManager").AddComponent<GameManager>();
        settings?.Invoke(Manager);
        Runner = new HeadlessRunner(World);
        if (flatMap)
        {
            var handle = World.Assets.Load<SceneObject>(MapTemplates.FlatTestKey);
            Runner.RunUntil(() => handle.IsDone, 1);
            Map = World.Assets.Instantiate(handle);
        }
    }

    public GameWorld World { get; }
    public GameManager Manager { get; }
    public HeadlessRunner Runner { get; }
    public SceneObject? Map { get; }

    /// <summary>A fighter from the template with its feet at <paramref name="feet"/>.</summary>
    public Fighter Drop(Vector2 feet)
    {
        template ??= FighterTemplate.Build(World.Graphics.Sprites, World.Audio.Clips);
        return new Fighter(World.Instantiate(template, new Vector3(feet, 0f), 0f));
    }

    public void Steps(int count) => Runner.RunSteps(count);

    /// <summary>Runs <paramref name="count"/> steps, steering with <paramref name="stick"/> (a stick output, at most 0.25 long) before each.</summary>
    public void Steer(Fighter fighter, Vector2 stick, int count)
    {
        for (var i = 0; i < count; i++)
        {
            fighter.Direction.SteerByStick(stick, stick != Vector2.Zero);
            Runner.RunSteps(1);
        }
    }

    public void Dispose()
    {
        current.Dispose();
        folder.Dispose();
    }
}

/// <summary>A fighter in a test world and the measures the scenarios check.</summary>
public sealed class Fighter(SceneObject root)
{
    public SceneObject Root { get; } = root;
    public PlayerDirection Direction { get; } = root.GetComponent<PlayerDirection>()!;
    public PlayerAbility Ability { get; } = root.GetComponent<PlayerAbility>()!;

    public Body Head => Direction.tete!;
    public Body Chest => Direction.corpsR!;
    public Body Hips => Direction.AvanceCorps!;

    /// <summary>The lowest of the two feet.</summary>
    public float FeetY => MathF.Min(Direction.PiedsR[0].Position.Y, Direction.PiedsR[1].Position.Y);

    public float HeadAboveFeet => Head.Position.Y - FeetY;

    /// <summary>The larger lean of the two torso bodies from upright, in degrees.</summary>
    public float Lean => MathF.Max(MathF.Abs(MathX.WrapAngle180(Chest.Rotation)), MathF.Abs(MathX.WrapAngle180(Hips.Rotation)));

    public float X => Chest.Position.X;
}
