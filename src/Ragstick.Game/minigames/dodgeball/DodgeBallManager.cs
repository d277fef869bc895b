using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>
/// The dodgeball court's manager: when the court is in the match it takes the camera, the ball and the two fighters,
/// puts the fighters at their places 8 units either side of the middle, hands the computer-controlled ones from
/// <see cref="BotAi"/> to the dodgeball computer player, and from then on frames the ball and both fighters with the
/// camera. Player 0 plays on the right half, player 1 on the left.
/// </summary>
public sealed class DodgeBallManager : Component
{
    public Camera? cam;
    public GameManager? gm;

    /// <summary>The balls; the court has one, which the computer player follows.</summary>
    public Body?[] ballon = Array.Empty<Body?>();

    /// <summary>The camera framing: the balls first, then the body of each player.</summary>
    public MiniGameFraming framing = new(0f, 0f);

    /// <summary>Index 0 plays on the right (+x) half, index 1 on the left.</summary>
    public PlayerDirection?[] players = new PlayerDirection?[2];

    public aiDodgeBall? aiFootManag;
    public restartDodgeBall? restMatch;

    /// <summary>Points counted against player 0 and against player 1.</summary>
    public int[] score = new int[2];

    /// <summary>Start positions of the bodies of player 0 and player 1 (at 1 and 2, as on the football pitch).</summary>
    public Vector2[] pos = new Vector2[3];

    /// <summary>Where the feet of player 0 and player 1 are put before the opening moves.</summary>
    public Vector2[] kickOff = new Vector2[2];

    public AudioSource? source;

    protected override void OnStart()
    {
        cam ??= GameBegin.Instance?.cam ?? World.Graphics.MainCamera;
        gm = GameManager.instance;
        foreach (var ball in ballon)
            if (ball != null) framing.rbList.Add(ball);
        MiniGamePlayers.Find(World, players, "Dodgeball");
        restMatch?.ScheduleInit(footballManager.RestartInitDelay);
        source = soundEffectManag.soundSfx;
        aiFootManag?.startScript();

        for (var i = 0; i < players.Length; i++)
            if (players[i] is { } player)
                MiniGamePlayers.PlaceFeet(player, kickOff[i] + (i == 0 ? footballManager.KickOffShift : -footballManager.KickOffShift));

        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is not { } player || player.GetComponent<BotAi>() is not { Enabled: true } bot) continue;
            bot.Enabled = false;
            aiFootManag?.TakeOver(i, player);
        }

        for (var i = 0; i < players.Length; i++)
        {
            if (players[i]?.rb2 is not { } body) continue;
            framing.rbList.Add(body);
            pos[i + 1] = body.Position;
        }
        World.Log.Info("Dodgeball starts.");
    }

    /// <summary>The index of <paramref name="player"/> among the court's two, or -1.</summary>
    public int IndexOf(PlayerDirection? player) => player == null ? -1 : Array.IndexOf(players, player);

    protected override void OnFrame()
    {
        if (cam != null) framing.Frame(cam, Time.DeltaTime);
    }
}
