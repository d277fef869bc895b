/*
 * Turns a tuning record into the object tree of one court, whose root is returned without a
 * parent. Build lays the blocks, then the manager object with its components, then the ball, and
 * links them to each other last. The three look names tie Sprites, which defines the images, to
 * Ball, which fetches them from the library by the same names. Play itself runs in the components,
 * so this code only decides what they start with.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>
/// Builds the dodgeball content, detached, from <see cref="DodgeballTuning"/>: the court's blocks, the ball with its
/// trail, its field and its hit burst, and the manager with the point reset and the computer player.
/// </summary>
public static class DodgeballTemplate
{
    public const string BallSprite = "DodgeBall";
    public const string BallTeam0Sprite = "DodgeBallTeam0";
    public const string BallTeam1Sprite = "DodgeBallTeam1";

    /// <summary>The ball's three looks, in the order of <see cref="ballonDodge.sp"/>.</summary>
    public static readonly string[] BallSprites = [BallSprite, BallTeam0Sprite, BallTeam1Sprite];

    public static SceneObject Build(DodgeballTuning tuning, SpriteLibrary sprites, ClipLibrary clips)
    {
        var root = new SceneObject("Dodgeball");
        var colours = new MapColours(tuning.BlockColour, tuning.TopColour);
        foreach (var block in tuning.Blocks)
            MapPieces.Block(root, block.Name, block.Centre, block.Size, MapTemplates.TagOf(block.Kind), colours, sprites);

        var manager = new SceneObject("DodgeballManager");
        manager.SetParent(root, keepWorldPose: false);
        var restart = manager.AddComponent(new restartDodgeBall());
        // Stays off until ballonDodge.Mark enables it, CountDelay after a knock-out.
        restart.Enabled = false;
        var indicator = new SceneObject("Indicator0");
        indicator.SetParent(manager, keepWorldPose: false);
        // The computer player writes the ball's predicted place into this transform each step and
        // steers nobody if the slot is null.
        var ai = manager.AddComponent(new aiDodgeBall { indic = [indicator.Transform] });
        // aiDodgeBall.init switches it on, scheduled by startScript when the manager starts.
        ai.Enabled = false;

        // Made before the manager component, whose ball list needs its body.
        var ball = Ball(root, tuning, sprites, clips);
        // KickOff is copied, so the manager does not share the tuning's array; it needs an entry
        // for each of the two players.
        var game = manager.AddComponent(new DodgeBallManager
        {
            ballon = [ball.rb],
            framing = new MiniGameFraming(tuning.ContourX, tuning.ContourY),
            aiFootManag = ai,
            restMatch = restart,
            kickOff = tuning.KickOff.ToArray(),
        });
        // The manager already refers to these three, so their links back can only be set once it
        // exists.
        ai.fbManag = restart.fbManag = ball.fbManag = game;
        return root;
    }

    private static ballonDodge Ball(SceneObject root, DodgeballTuning tuning, SpriteLibrary sprites, ClipLibrary clips)
    {
        var tuned = tuning.Ball;
        var (o, body, look) = MiniGameBall.Build(root, tuned.Start, tuned.Radius, tuned.Mass, tuned.Bounciness, tuned.Friction, sprites.Get(BallSprite));

        var field = new SceneObject("AttractField");
        field.SetParent(o, keepWorldPose: false);
        field.Transform.LocalScale = new Vector3(tuned.FieldSize, tuned.FieldSize, 1f);
        // Order 4 puts the field behind the ball, which MiniGameBall draws at 5 in the same layer.
        field.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Circle"), Color = tuned.FieldColour, SortingLayer = SortingLayers.Foreground, SortingOrder = 4 });

        var ps = MiniGameBall.Trail(o, tuned.TrailLifetime, tuned.TrailSize, ballonDodge.NeutralTrail);
        // Built hidden; ballonDodge.Hit switches it off and on to replay it. Colours must hold at
        // least one entry.
        var repulsor = tuning.Repulsor.Build(o, "RepulsorField", tuning.Repulsor.Colours[0]);
        // The order of sp must match NeutralSprite, Team0Sprite and Team1Sprite, since ShowLook
        // indexes it by team mark.
        return o.AddComponent(new ballonDodge
        {
            rb = body,
            look = look,
            ps = ps,
            sp = BallSprites.Select(name => (Sprite?)sprites.Get(name)).ToArray(),
            attractField = field,
            repulsorField = repulsor,
            goalSound = clips.Get(tuning.Sounds.FighterHit),
            hitSound = clips.Get(tuning.Sounds.Strike),
            maxVelocity = tuned.MaxVelocity,
            shootPower = tuned.ShootPower,
        });
    }

    /// <summary>The ball's three looks: a plain ball with a seam, in the colours of the data file.</summary>
    public static IEnumerable<Sprite> Sprites(DodgeballTuning tuning)
    {
        var diameter = tuning.Ball.Radius * 2f;
        // Stops at the shorter list: with two colours, the team 1 look is not produced.
        for (var i = 0; i < BallSprites.Length && i < tuning.Ball.Colours.Length; i++)
            yield return new Sprite(BallSprites[i], new Vector2(diameter, diameter),
            [
                SpritePart.Circle(1f, tuning.Ball.Colours[i]),
                SpritePart.Rect(0.9f, 0.08f, Color.White.WithAlpha(0.7f)),
            ]);
    }
}
