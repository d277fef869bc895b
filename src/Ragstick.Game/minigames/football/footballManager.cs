using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// The football pitch's manager: when the pitch is in the match it takes the camera, the ball and the two fighters,
/// puts the fighters at their kick-off places 8 units either side, hands the computer-controlled ones from
/// <see cref="BotAi"/> to the football computer player, and from then on frames the ball and both fighters with the
/// camera. Player 0 plays on the right half and defends the right goal, player 1 the left. In the weightless
/// variant (<see cref="spacePong"/>) the fighters start higher and nearer the middle and gravity is off.
/// </summary>
public sealed class footballManager : Component
{
    /// <summary>The opening move of player 0 (player 1 goes the other way).</summary>
    public static readonly Vector2 KickOffShift = new(8f, 0f);

    /// <summary>The weightless variant's further move of player 0 and of the score label of slot 1 (mirrored for the others).</summary>
    public static readonly Vector2 SpaceShift = new(-5f, 7f);

    public const float RestartInitDelay = 0.4f;

    public Camera? cam;
    public Body? ballon;
    public GameManager? gm;

    /// <summary>The camera framing: the ball first, then the body of each player.</summary>
    public MiniGameFraming framing = new(0f, 0f);

    /// <summary>Index 0 plays on the right (+x) half, index 1 on the left.</summary>
    public PlayerDirection?[] players = new PlayerDirection?[2];

    public aiFootball? aiFootManag;
    public RestartFootMatch? restMatch;

    /// <summary>Goals scored into the right goal (against player 0), then into the left goal (against player 1).</summary>
    public int[] score = new int[2];

    public TextRenderer?[] textScore = new TextRenderer?[2];
    public SceneObject? ScorePanel;

    /// <summary>Start positions: the ball, the body of player 0, the body of player 1.</summary>
    public Vector2[] pos = new Vector2[3];

    /// <summary>Where the feet of player 0 and player 1 are put before the opening moves.</summary>
    public Vector2[] kickOff = new Vector2[2];

    public bool spacePong;

    /// <summary>The score panel hangs in front of the camera, this far from it.</summary>
    public float panelDepth = -MatchScene.CameraPosition.Z;

    public AudioSource? source;

    protected override void OnStart()
    {
        cam ??= GameBegin.Instance?.cam ?? World.Graphics.MainCamera;
        gm = GameManager.instance;
        if (ballon != null)
        {
            framing.rbList.Add(ballon);
            pos[0] = ballon.Position;
        }
        MiniGamePlayers.Find(World, players, "Football");
        restMatch?.ScheduleInit(RestartInitDelay);
        source = soundEffectManag.soundSfx;
        aiFootManag?.startScript();
        if (cam != null && ScorePanel != null)
        {
            ScorePanel.SetParent(cam.Owner, keepWorldPose: false);
            ScorePanel.Transform.LocalPosition = ScorePanel.Transform.LocalPosition with { Z = panelDepth };
        }

        for (var i = 0; i < players.Length; i++)
            if (players[i] is { } player) MiniGamePlayers.PlaceFeet(player, kickOff[i] + (i == 0 ? KickOffShift : -KickOffShift));

        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is not { } player || player.GetComponent<BotAi>() is not { Enabled: true } bot) continue;
            bot.Enabled = false;
            aiFootManag?.TakeOver(i, player, bot.level);
        }

        for (var i = 0; i < players.Length; i++)
        {
            if (players[i]?.rb2 is not { } body) continue;
            framing.rbList.Add(body);
            pos[i + 1] = body.Position;
        }

        if (spacePong) GoWeightless();
        World.Log.Info(spacePong ? "Space football kicks off, without gravity." : "Football kicks off.");
    }

    private void GoWeightless()
    {
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is not { } player) continue;
            player.gravity = false;
            player.Transform.Position += new Vector3(i == 0 ? SpaceShift : Mirrored(SpaceShift), 0f);
        }
        // The equip code's score labels over the fighters, where the scene has them.
        if (GameBegin.Instance?.wc?.score is { Length: > 1 } labels)
        {
            if (labels[1] is { } second) second.Transform.Position += new Vector3(SpaceShift, 0f);
            if (labels[0] is { } first) first.Transform.Position += new Vector3(Mirrored(SpaceShift), 0f);
        }
        World.Physics.Gravity = Vector2.Zero;
    }

    private static Vector2 Mirrored(Vector2 v) => new(-v.X, v.Y);

    protected override void OnFrame()
    {
        if (cam != null) framing.Frame(cam, Time.DeltaTime);
    }
}
