using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The match camera: picks a way to follow the living fighters from how many there are and how many are
/// human, glides towards them every frame and zooms with their distance or around all of them; at the
/// end of the round it hands over to the winner camera.
/// </summary>
public sealed class cameraDualJoystick : Component
{
    /// <summary>The match's camera (the one on the live match camera's object).</summary>
    public static Camera? cam => Instance?.camera;

    public static cameraDualJoystick? Instance => GameWorld.Current?.Singletons.Get<cameraDualJoystick>();

    private Camera? camera;

    public PlayerDirection? Joueur;
    public PlayerDirection? Joueur2;
    public float xpos;
    public float ypos;

    /// <summary>Vertical offset of the aim point.</summary>
    public float delay = CameraTuning.Shipped.DefaultDelay;

    /// <summary>The replay and revive buttons of the survival end screen, run by the survival map.</summary>
    public SceneObject? replaySurvival;
    public SceneObject? reviveSurvival;

    public WinCam? endGameBehavior;
    public bool endGame;
    public StickmanManag? sMan;
    public int OptionViewCam = CameraViewOption.StandStill;
    public int numStickman;
    public int numHumanJoueur;
    public float dist1, dist2, dist3;

    /// <summary>How much nearer another fighter must be before a duel's opponent changes.</summary>
    public float dd = CameraTuning.Shipped.DefaultOpponentHysteresis;

    /// <summary>How far survival looks ahead along the stick.</summary>
    public float joystickRatio;

    public float size3;

    /// <summary>Margins around the fighters' box with more than two fighters.</summary>
    public float contourX = CameraTuning.Shipped.DefaultMarginX;
    public float contourY = CameraTuning.Shipped.DefaultMarginY;

    private GameManager? gManag;

    private static readonly Func<PlayerDirection, int> TypeOf = f => f.Type;

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } live && live != this)
        {
            // A second match camera keeps the first in charge.
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        camera = GetComponent<Camera>();
        if (camera == null) World.Log.Error($"The match camera on '{Owner.Name}' has no camera to drive.");
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void OnStart()
    {
        joystickRatio = 0f;
        OptionViewCam = CameraViewOption.StandStill;
        if (camera != null) camera.OrthographicSize = CameraTuning.Shipped.BaseSize;
        gManag = GameManager.instance;
        sMan ??= StickmanManag.Instance;
        Schedule(initCam, CameraTuning.Shipped.InitDelay);
    }

    /// <summary>The first choice of the view, once the fighters have registered.</summary>
    public void initCam() => ChooseView();

    /// <summary>The view chosen again after a fighter left the round.</summary>
    public void CamChange() => ChooseView();

    private void ChooseView()
    {
        var fighters = sMan?.targets;
        if (fighters == null)
        {
            OptionViewCam = CameraViewOption.StandStill;
            return;
        }

        numHumanJoueur = numStickman = 0;
        foreach (var f in fighters)
        {
            if (f.Type == SlotTypes.Human) numHumanJoueur++;
            if (f.Type != SlotTypes.Absent) numStickman++;
        }

        var choice = CameraViewChoice.Choose(gManag?.Mode == GameModes.Survival, fighters, TypeOf);
        OptionViewCam = choice.Option;
        if (choice.First >= 0) Joueur = fighters[choice.First];
        if (choice.Second >= 0) Joueur2 = fighters[choice.Second];
    }

    protected override void OnLateFrame()
    {
        if (camera == null) return;
        switch (OptionViewCam)
        {
            case CameraViewOption.FollowFirst: FollowFirst(); break;
            case CameraViewOption.HumanAndOpponent: FollowDuel(); break;
            case CameraViewOption.BothFighters: FollowPair(); break;
            case CameraViewOption.AllFighters: FollowGroup(); break;
        }
    }

    private static bool TryPosition(Body? body, out Vector2 position)
    {
        if (body == null || body.IsDestroyed)
        {
            position = default;
            return false;
        }
        position = body.Position;
        return true;
    }

    private Vector2 CameraPosition => Transform.Position2D;

    private void Glide()
    {
        var t = Time.DeltaTime;
        Transform.Translate(new Vector3(xpos * t, ypos * t, 0f), Space.World);
    }

    private void FollowFirst()
    {
        if (Joueur == null || !TryPosition(Joueur.AvanceCorps, out var p1)) return;
        var c = CameraPosition;
        var stick = Joueur.directionJoy;
        xpos = CameraTuning.Shipped.GlideGain * (delay + p1.X + stick.X * joystickRatio - c.X);
        ypos = CameraTuning.Shipped.GlideGain * (p1.Y + stick.Y * joystickRatio - c.Y);
        Glide();
        camera!.OrthographicSize = CameraTuning.Shipped.BaseSize;
    }

    private void FollowDuel()
    {
        if (!TryPair(out var p1, out var p2)) return;
        var aim = (CameraTuning.Shipped.HumanWeight * p1 + p2) / (CameraTuning.Shipped.HumanWeight + 1f);
        GlideTowards(aim);
        camera!.OrthographicSize = CameraTuning.Shipped.DuelSize(Vector2.Distance(p1, p2));
        ChooseNearestOpponent();
    }

    private void FollowPair()
    {
        if (!TryPair(out var p1, out var p2)) return;
        GlideTowards((p1 + p2) * 0.5f);
        camera!.OrthographicSize = CameraTuning.Shipped.PairSize(Vector2.Distance(p1, p2));
    }

    private void FollowGroup()
    {
        delay = CameraTuning.Shipped.GroupDelay;
        if (!TryGroupBox(out var min, out var max)) return;
        GlideTowards((min + max) * 0.5f);
        var w = max.X - min.X + contourX;
        var h = max.Y - min.Y + contourY;
        size3 = CameraTuning.GroupSize(w, h, camera!.ScreenWidth, camera.ScreenHeight);
        camera.OrthographicSize = size3;
    }

    private bool TryPair(out Vector2 p1, out Vector2 p2)
    {
        p2 = default;
        return TryPosition(Joueur?.AvanceCorps, out p1) & TryPosition(Joueur2?.AvanceCorps, out p2);
    }

    private void GlideTowards(Vector2 aim)
    {
        var c = CameraPosition;
        xpos = CameraTuning.Shipped.GlideGain * (aim.X - c.X);
        ypos = CameraTuning.Shipped.GlideGain * (delay + aim.Y - c.Y);
        Glide();
    }

    /// <summary>
    /// The centre of the box around the torsos of every fighter in the round (the only fighter's position
    /// when there is one); the camera's own position when no fighter has a torso.
    /// </summary>
    public Vector2 GetCenterPoint() => TryGroupBox(out var min, out var max) ? (min + max) * 0.5f : CameraPosition;

    private bool TryGroupBox(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var any = false;
        if (sMan == null) return false;
        foreach (var f in sMan.targets)
        {
            if (!TryPosition(f.corpsR, out var p)) continue;
            if (!any)
            {
                min = max = p;
                any = true;
            }
            else
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return any;
    }

    /// <summary>With more fighters in the list than the duel shows, the opponent is the one nearest the first fighter.</summary>
    private void ChooseNearestOpponent()
    {
        var list = sMan?.targets;
        if (list == null || list.Count < 3 || !TryPosition(list[0].rb, out var first)) return;
        if (list.Count == 3)
        {
            if (!TryPosition(list[1].rb, out var second) || !TryPosition(list[2].rb, out var third)) return;
            Joueur2 = Vector2.DistanceSquared(first, second) < Vector2.DistanceSquared(first, third) ? list[1] : list[2];
            return;
        }
        if (!TryPosition(list[1].rb, out var p2) || !TryPosition(list[2].rb, out var p3) || !TryPosition(list[3].rb, out var p4)) return;
        dist1 = Vector2.DistanceSquared(first, p2);
        dist2 = Vector2.DistanceSquared(first, p3);
        dist3 = Vector2.DistanceSquared(first, p4);
        if (dist1 < dist2 - dd && dist1 < dist3 - dd) Joueur2 = list[1];
        else if (dist2 < dist1 - dd && dist2 < dist3 - dd) Joueur2 = list[2];
        else if (dist3 < dist1 - dd && dist3 < dist2 - dd) Joueur2 = list[3];
    }

    /// <summary>Hands the camera to the winner camera, once per match, to show <paramref name="winner"/>.</summary>
    public void endGamer(Transform winner)
    {
        if (endGame) return;
        if (endGameBehavior == null)
        {
            World.Log.Error("The match camera has no winner camera to hand over to; it keeps following the fighters.");
            return;
        }
        endGame = true;
        endGameBehavior.player = winner.Owner;
        endGameBehavior.Enabled = true;
        Enabled = false;
    }
}
