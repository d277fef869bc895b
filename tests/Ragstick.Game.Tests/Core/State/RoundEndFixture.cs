using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>
/// A weightless world with the global state and the analytics reporter (both surviving scene loads) and
/// a registered match scene holding only what the round's end brings: camera, round manager and screen.
/// Fighters are a control record with three kinematic bodies (main body, torso, steering body) that tests
/// place by hand. The stores live in a temporary folder.
/// </summary>
internal sealed class RoundEndFixture : TestWorld
{
    public RoundEndFixture(int seed = 1, Action<GameManager>? settings = null)
        : base(new WorldSettings { Seed = seed, Gravity = Vector2.Zero, GameLayers = false })
    {
        // The game state shares the analytics reporter's root, as in the game.
        var services = World.CreateObject("Services");
        services.SurviveSceneLoads();
        services.AddComponent<GameManager>();
        Manager.Mode = GameModes.OnePlayer;
        Manager.TypePl = [0, 3, -1, -1];
        Manager.TeamPl = [0, 1, 2, 3];
        Manager.map = MapTemplates.DefaultMap;
        Analytics = services.AddComponent<S_FirebaseAnalytics>();
        Analytics.EventLogged += Events.Add;
        settings?.Invoke(Manager);

        World.Scenes.Registry.Register("Match", GameBegin.MatchSceneIndex, BuildMatch);
        World.Scenes.LoadScene(GameBegin.MatchSceneIndex);
        Runner.RunFrames(1);
    }

    public S_FirebaseAnalytics Analytics { get; }
    public List<AnalyticsEvent> Events { get; } = new();

    public cameraDualJoystick MatchCamera => cameraDualJoystick.Instance!;
    public Camera Camera => cameraDualJoystick.cam!;
    public WinCam WinCamera => MatchCamera.endGameBehavior!;
    public AfterGameUpgrade Panel => Round.agu!;
    public inGameManag Hud => World.FindFirst<inGameManag>()!;
    public NullAudioBackend Audio => (NullAudioBackend)World.Audio.Backend;

    private static void BuildMatch(GameWorld world)
    {
        var effects = world.CreateObject("SoundEffects");
        effects.AddComponent<AudioSource>();
        effects.AddComponent<soundEffectManag>();
        var cameraObject = world.CreateObject("Main camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var hud = world.CreateObject("inGameManag").AddComponent<inGameManag>();
        RoundEndScreen.Build(world, cameraObject.AddComponent<Camera>(), hud);
        MatchHud.Build(world, hud, loneHuman: false);
    }

    /// <summary>A fighter of <paramref name="type"/> on <paramref name="team"/> at <paramref name="at"/>, counted in the round.</summary>
    public PlayerDirection AddFighter(int type, int team, Vector2 at = default)
    {
        var root = World.CreateObject($"Fighter {Round.targets.Count + 1}");
        var fighter = root.AddComponent<PlayerDirection>();
        fighter.Type = type;
        fighter.Team = team;
        fighter.AvanceCorps = Part(root, "Main body");
        fighter.corpsR = Part(root, "Torso");
        fighter.rb = Part(root, "Steering body");
        Place(fighter, at);
        Round.targets.Add(fighter);
        return fighter;
    }

    /// <summary>Moves every body of the fighter to <paramref name="at"/>.</summary>
    public static void Place(PlayerDirection fighter, Vector2 at)
    {
        fighter.AvanceCorps!.Position = at;
        fighter.corpsR!.Position = at;
        fighter.rb!.Position = at;
    }

    private Body Part(SceneObject root, string name)
    {
        var body = World.CreateObject(name, root).AddComponent<Body>();
        body.BodyType = BodyType.Kinematic;
        return body;
    }

    /// <summary>What the health code does when a fighter dies: out of the list, then the round is told.</summary>
    public void Kill(PlayerDirection fighter)
    {
        Round.targets.Remove(fighter);
        Round.StickmanRemoved();
    }

    public void Seconds(double seconds) => Runner.RunSeconds(seconds);

    public AnalyticsEvent[] EventsNamed(string name) => Events.Where(e => e.Name == name).ToArray();
}
