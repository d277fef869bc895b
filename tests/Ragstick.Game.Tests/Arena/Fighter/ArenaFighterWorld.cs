using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>
/// A headless arena world for fighter tests: the arena's content and root (its stored settings are the fighters'
/// rules), the flat test map unless asked otherwise, and a stand-in match the fighters report to.
/// </summary>
public sealed class ArenaFighterWorld : TestWorld
{
    private SceneObject? template;

    public ArenaFighterWorld(string? map = MapTemplates.FlatTestKey, Vector2? gravity = null, Action<S_GameManager>? adjust = null, int seed = 1)
        : base(new WorldSettings { Map = map, Gravity = gravity, Seed = seed })
    {
        ArenaContent.Install(World);
        Root = ArenaMenuScene.BuildRoot(World, adjust);
        Runner.RunFrames(1);
        World.Singletons.Set<IArenaMatch>(Match);
        World.Singletons.Set<IMatchGravity>(Match);
    }

    public S_GameManager Root { get; }
    public TestMatch Match { get; } = new();
    public S_Data_GameSettings Rules => Root.DataManager.GameSettings;

    /// <summary>A fighter of <paramref name="team"/> with its feet at <paramref name="feet"/>, set up bare in white, turned by <paramref name="turn"/> degrees, its movement started unless <paramref name="start"/> is off.</summary>
    public S_PlayerController Spawn(Vector2 feet, int team = 0, bool start = true, Color? colour = null,
        SO_Skin_Head? head = null, SO_Skin_UpperBody? upper = null, SO_Skin_LowerBody? lower = null, SceneObject? weapon = null, float turn = 0f)
    {
        template ??= ArenaFighterTemplate.Build(World.Graphics.Sprites);
        var fighter = World.Instantiate(template, new Vector3(feet, 0f), turn).GetComponent<S_PlayerController>()!;
        fighter.PlayerInit(head, upper, lower, colour ?? Color.White, weapon, team, isBot: false);
        Match.players.Add(fighter.Movement!);
        if (start) fighter.EnableMovement();
        return fighter;
    }

    /// <summary>Runs <paramref name="count"/> steps with the stick at <paramref name="stick"/> (at most 0.25 long), held while it is off centre.</summary>
    public void Stick(S_PlayerController fighter, Vector2 stick, int count)
    {
        for (var i = 0; i < count; i++)
        {
            fighter.ApplyInput(new Vector3(stick, 0f), stick != Vector2.Zero);
            Runner.RunSteps(1);
        }
    }

    /// <summary>A fixed block of ground, <paramref name="size"/> across, centred at <paramref name="centre"/>.</summary>
    public SceneObject Ground(Vector2 centre, Vector2 size, string tag = Game.Core.State.Tags.Ground)
    {
        var o = World.CreateObject("Step");
        o.Tag = tag;
        o.Layer = Game.Core.Combat.PhysicsLayers.Map;
        o.Transform.Position = new Vector3(centre, 0f);
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    /// <summary>A wall of the map, 40 units high, standing on the floor at <paramref name="x"/>.</summary>
    public SceneObject Wall(float x) => Ground(new Vector2(x, 20f), new Vector2(1f, 40f), tag: "");

    /// <summary>The match template of the catalogue's weapon of <paramref name="kind"/>, loaded as a match loads it.</summary>
    public SceneObject WeaponTemplate(WeaponKind kind)
    {
        var handle = World.Assets.Load<SO_BaseWeapon>(ArenaWeaponTable.KeyOf(kind));
        Runner.RunUntil(() => handle.IsDone, 1);
        return handle.Asset?.WeaponPrefab ?? throw new InvalidOperationException($"The arena's {kind} has no match template.");
    }

    /// <summary>The lowest of the fighter's two feet.</summary>
    public static float FeetY(S_PlayerController f) => MathF.Min(f.RightFootRb!.Position.Y, f.LeftFootRb!.Position.Y);

    public static float HeadAboveFeet(S_PlayerController f) => f.HeadRb!.Position.Y - FeetY(f);

    /// <summary>The larger lean of the two torso bodies from upright, in degrees.</summary>
    public static float Lean(S_PlayerController f) =>
        MathF.Max(MathF.Abs(MathX.WrapAngle180(f.Body!.Rotation)), MathF.Abs(MathX.WrapAngle180(f.Movement!.AdvanceBodyRb!.Rotation)));
}

/// <summary>The match as a fighter sees it: its movements list, whether the fight is on, and the knock-outs it heard of.</summary>
public sealed class TestMatch : IArenaMatch, IMatchGravity
{
    public readonly List<S_PlayerMovement> players = [];
    public readonly List<S_PlayerController> destroyed = [];

    public IReadOnlyList<S_PlayerMovement> Players => players;
    public bool IsGameStarted { get; set; } = true;
    public bool HealthBar { get; set; } = true;
    public S_PlayerController? PlayerController { get; set; }
    public IArenaJoysticks? Joysticks { get; set; }

    /// <summary>Whether the match pulls a part that left the screen back (it does not while gravity is on).</summary>
    public bool Gravity { get; set; } = true;

    public void PlayerDestroyed(S_PlayerController fighter) => destroyed.Add(fighter);
}

/// <summary>Two sticks the test drives: which was coloured, shown and hidden.</summary>
public sealed class TestJoysticks : IArenaJoysticks
{
    public readonly TestStick Left = new(), Right = new();
    public readonly List<(int Player, IJoystick Stick)> coloured = [];
    public readonly List<IJoystick> shown = [];
    public int hidden;

    public IJoystick? GetJoystick(JoystickType side) => side == JoystickType.Left ? Left : Right;
    public void SetJoystickColor(int playerIndex, IJoystick joystick) => coloured.Add((playerIndex, joystick));
    public void ShowJoystick(IJoystick joystick) => shown.Add(joystick);
    public void HideJoysticks() => hidden++;
}

/// <summary>A stick whose direction and touch the test sets.</summary>
public sealed class TestStick : IJoystick
{
    public Vector3 direction;
    public bool IsTouching { get; set; }
    public SceneObject Owner { get; } = new("Stick");
    public int resets;

    public Vector3 GetInputDirection() => direction;
    public void SetColor(Color background, Color knob) { }

    public void ResetJoystick()
    {
        resets++;
        direction = Vector3.Zero;
        IsTouching = false;
    }
}
