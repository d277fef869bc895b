using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.RoundEnd;

/// <summary>
/// A weightless world with the global state, a round manager and a match camera with its winner camera;
/// fighters are a control record with three kinematic bodies (main body, torso, steering body) that tests
/// place by hand. The stores live in a temporary folder.
/// </summary>
internal sealed class RoundEndFixture : IDisposable
{
    private readonly string folder;
    private readonly IDisposable current;

    public RoundEndFixture(int seed = 1)
    {
        folder = Path.Combine(Path.GetTempPath(), "ragstick-roundend-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        World = new GameWorld(seed) { RethrowCallbackExceptions = true };
        World.Log.WriteToConsole = false;
        current = World.MakeCurrent();
        World.Storage.Folder = new DataFolder(folder);
        World.Physics.Gravity = Vector2.Zero;
        Runner = new HeadlessRunner(World);

        Manager = World.CreateObject("Game manager").AddComponent<GameManager>();
        if (World.Singletons.Get<GameManager>() == null) World.Singletons.Set(Manager);
        Manager.Mode = GameModes.OnePlayer;
        Manager.TypePl = [0, 3, -1, -1];
        Manager.TeamPl = [0, 1, 2, 3];

        var cameraObject = World.CreateObject("Main camera");
        cameraObject.Tag = Camera.MainCameraTag;
        Camera = cameraObject.AddComponent<Camera>();
        MatchCamera = cameraObject.AddComponent<cameraDualJoystick>();
        WinCamera = cameraObject.AddComponent<WinCam>();
        WinCamera.Enabled = false;
        MatchCamera.endGameBehavior = WinCamera;

        Round = World.CreateObject("Round").AddComponent<StickmanManag>();
        MatchCamera.sMan = Round;
    }

    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }
    public GameManager Manager { get; }
    public Camera Camera { get; }
    public cameraDualJoystick MatchCamera { get; }
    public WinCam WinCamera { get; }
    public StickmanManag Round { get; }

    /// <summary>A fighter of <paramref name="type"/> on <paramref name="team"/> at <paramref name="at"/>, counted in the round.</summary>
    public PlayerDirection AddFighter(int type, int team, Vector2 at)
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

    /// <summary>Runs one physics step at a time, whatever the time scale.</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) Runner.RunSteps(1);
    }

    public void Dispose()
    {
        current.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
