/*
 * Turns a tuning record into one tree of scene objects, with nothing simulated here. FootballKit
 * calls Build for the tree and Sprites for the ball's pictures, and the two meet only through the
 * ball sprite names. Build works in dependency order: goals and bursts first, then the components
 * that need them, the footballManager last because it refers to most of the others. The links back
 * to the manager are set once it exists. Scoring is spread over the wired components, so the order
 * of the arrays built here (goals, bursts, labels, marks) is part of how the game works.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// Builds the football content, detached, from <see cref="FootballTuning"/>: the pitch's blocks, the two goals and
/// their bursts, the barriers, the ball with its trail, the score panel with its labels and goal marks, and the
/// manager with the goal count and the computer player.
/// </summary>
public static class FootballTemplate
{
    /// <summary>
    /// Sprites names its pictures with these three constants and Ball looks them up by the same
    /// ones, so a look must change its name in both places at once.
    /// </summary>
    public const string BallSprite = "FootballBall";
    public const string BallTeam0Sprite = "FootballBallTeam0";
    public const string BallTeam1Sprite = "FootballBallTeam1";

    /// <summary>The ball's three looks, in the order of <see cref="ballFoot.sp"/>.</summary>
    public static readonly string[] BallSprites = [BallSprite, BallTeam0Sprite, BallTeam1Sprite];

    /// <summary>
    /// Length of the computer player's indic array; Build makes one Indicator object for each slot.
    /// </summary>
    public const int IndicatorCount = 7;
    /// <summary>
    /// Sorting order of the panel's background. Labels and marks use this plus one, 51, in the same
    /// layer, so that they are not hidden behind it.
    /// </summary>
    private const int PanelOrder = 50;

    public static SceneObject Build(FootballTuning tuning, bool spacePong, SpriteLibrary sprites, ClipLibrary clips)
    {
        // The weightless variant differs only in this name and in the flag handed to the ball and
        // the manager; pitch, goals and barriers are built alike.
        var root = new SceneObject(spacePong ? "SpaceFootball" : "Football");
        var colours = new MapColours(tuning.BlockColour, tuning.TopColour);
        foreach (var block in tuning.Blocks)
            MapPieces.Block(root, block.Name, block.Centre, block.Size, MapTemplates.TagOf(block.Kind), colours, sprites);
        // Order in the tuning decides the side: entry 0 becomes the left goal, entry 1 the right
        // one. The computer player receives the goals in this same order.
        var goals = tuning.Goals.Select((g, i) => Goal(root, i == 0 ? "LeftGoal" : "RightGoal", g, sprites)).ToArray();
        foreach (var barrier in tuning.Barriers) Barrier(root, barrier, sprites);
        // Bursts run the other way round from the goals: 0 is the right goal's, 1 the left's,
        // which matches the indexes of RestartFootMatch.mark.
        var bursts = tuning.GoalBurst.Colours.Select((c, i) => tuning.GoalBurst.Build(root, i == 0 ? "RightGoalBurst" : "LeftGoalBurst", c)).ToArray();

        var manager = new SceneObject("FootballManager");
        manager.SetParent(root, keepWorldPose: false);
        var restart = manager.AddComponent(new RestartFootMatch { readyGo = clips.Get(tuning.Sounds.ReadyGo) });
        // Starts switched off, since each step it runs pins the ball and both fighters to their
        // kick-off places. Left on, it would hold them for its 76 steps before any goal.
        restart.Enabled = false;
        // The arrays are built with ToArray, so the component holds its own copy of the decision
        // steps and writing to it leaves the shared tuning record unchanged.
        var ai = manager.AddComponent(new aiFootball
        {
            but = goals.Select(g => (Transform?)g.Transform).ToArray(),
            indic = Enumerable.Range(0, IndicatorCount).Select(i => (Transform?)Indicator(manager, i).Transform).ToArray(),
            decisionSteps = tuning.DecisionSteps.ToArray(),
        });
        ai.Enabled = false;

        var ball = Ball(root, tuning, spacePong, sprites, clips, bursts);
        // Needs restart to exist already, because ScorePanel also stores the goal marks and their
        // groups in it.
        var (panel, labels) = ScorePanel(root, tuning.ScorePanel, sprites, restart);
        var game = manager.AddComponent(new footballManager
        {
            ballon = ball.rb,
            framing = new MiniGameFraming(tuning.ContourX, tuning.ContourY),
            aiFootManag = ai,
            restMatch = restart,
            textScore = labels,
            ScorePanel = panel,
            kickOff = tuning.KickOff.ToArray(),
            spacePong = spacePong,
        });
        // Closes the circle of references: the manager was given these components when it was
        // made, so they can only learn of it now. RestartFootMatch does nothing in a step while
        // its fbManag is null.
        ai.fbManag = restart.fbManag = ball.fbManag = game;
        restart.ballon = ball;
        return root;
    }

    private static SceneObject Goal(SceneObject root, string name, PitchGoal goal, SpriteLibrary sprites)
    {
        var o = new SceneObject(name) { Tag = Tags.Goal, Layer = PhysicsLayers.Default };
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(goal.Centre, 0f);
        o.AddComponent(new BoxCollider { Size = goal.Size, IsTrigger = true });
        // The net is a child so that its scale stretches the picture alone; the goal keeps its own
        // scale, and the trigger's extent comes from the collider's Size.
        var net = new SceneObject("Net");
        net.SetParent(o, keepWorldPose: false);
        net.Transform.LocalScale = new Vector3(goal.Size, 1f);
        net.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Stripes"), Color = goal.NetColour, SortingLayer = SortingLayers.Foreground });
        return o;
    }

    private static void Barrier(SceneObject root, PitchBarrier barrier, SpriteLibrary sprites)
    {
        var o = new SceneObject("Barrier") { Tag = Tags.Pusher, Layer = PhysicsLayers.Map };
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(barrier.Centre, 0f);
        // Kinematic because BarrierFoot moves it by setting its velocity each step.
        var body = o.AddComponent(new Body { BodyType = BodyType.Kinematic });
        o.AddComponent(new BoxCollider { Size = barrier.Size, Friction = MapTuning.Shipped.SurfaceFriction });
        var picture = new SceneObject("Picture");
        picture.SetParent(o, keepWorldPose: false);
        picture.Transform.LocalScale = new Vector3(barrier.Size, 1f);
        picture.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Square"), Color = barrier.Colour });
        // MinY and MaxY are compared with the local y, so they are in the same space as Centre. It
        // sets off along Direction: with (0, 1) and speed 2 the velocity is (0, 2) until y passes
        // MaxY, then (0, -2) until it drops below MinY.
        o.AddComponent(new BarrierFoot
        {
            rb = body,
            dir = barrier.Direction,
            up = true,
            speed = barrier.Speed,
            minY = barrier.MinY,
            maxY = barrier.MaxY,
            push = barrier.Push,
            dirPush = barrier.PushSpeed,
        });
    }

    private static ballFoot Ball(SceneObject root, FootballTuning tuning, bool spacePong, SpriteLibrary sprites, ClipLibrary clips, SceneObject[] bursts)
    {
        var tuned = tuning.Ball;
        var (o, body, look) = MiniGameBall.Build(root, tuned.Start, tuned.Radius, tuned.Mass, tuned.Bounciness, tuned.Friction, sprites.Get(BallSprite));
        var ps = MiniGameBall.Trail(o, tuned.TrailLifetime, tuned.TrailSize, Color.White);
        var sounds = tuning.Sounds;
        return o.AddComponent(new ballFoot
        {
            rb = body,
            look = look,
            ps = ps,
            sp = BallSprites.Select(name => (Sprite?)sprites.Get(name)).ToArray(),
            BUT = bursts.Select(b => (SceneObject?)b).ToArray(),
            contactSol = clips.Get(sounds.Ground),
            goalSound = clips.Get(sounds.Goal),
            hitSound = clips.Get(sounds.Hit),
            maxVelocity = tuned.MaxVelocity,
            velReduction = tuned.VelReduction,
            spacePong = spacePong,
        });
    }

    /// <summary>The score panel, its two labels (slot 0's, then slot 1's) and each side's goal marks, hidden until goals are scored.</summary>
    private static (SceneObject Panel, TextRenderer?[] Labels) ScorePanel(SceneObject root, FootballScorePanel tuned, SpriteLibrary sprites, RestartFootMatch restart)
    {
        var panel = new SceneObject("ScorePanel");
        panel.SetParent(root, keepWorldPose: false);
        var back = new SceneObject("Back");
        back.SetParent(panel, keepWorldPose: false);
        back.Transform.LocalScale = new Vector3(tuned.Size, 1f);
        back.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Panel"), Color = tuned.Colour, SortingLayer = SortingLayers.Effects, SortingOrder = PanelOrder });
        panel.AddComponent(new screenAppearFoot { appPoint = new Vector3(tuned.RestPoint, 0f), speed = tuned.SmoothTime });

        var labels = new TextRenderer?[tuned.LabelPoints.Length];
        var groups = new SceneObject?[tuned.LabelPoints.Length];
        var marks = new SceneObject?[tuned.LabelPoints.Length][];
        // One label and one row of marks per label point. The side is also the index
        // RestartFootMatch uses for score, textScore and players, so slot 0 shows the goals
        // against player 0.
        for (var side = 0; side < tuned.LabelPoints.Length; side++)
        {
            var at = tuned.LabelPoints[side];
            var label = new SceneObject($"Score{side}");
            label.SetParent(panel, keepWorldPose: false);
            label.Transform.LocalPosition = new Vector3(at, 0f);
            labels[side] = label.AddComponent(new TextRenderer
            {
                Text = "0",
                Size = tuned.TextSize,
                Color = tuned.TextColour,
                Bold = true,
                SortingLayer = SortingLayers.Effects,
                SortingOrder = PanelOrder + 1,
            });

            var group = new SceneObject($"Marks{side}");
            group.SetParent(panel, keepWorldPose: false);
            group.Transform.LocalPosition = new Vector3(at.X, at.Y - tuned.TextSize, 0f);
            marks[side] = new SceneObject?[tuned.Marks];
            for (var m = 0; m < tuned.Marks; m++)
            {
                var mark = new SceneObject($"Mark{m}");
                mark.SetParent(group, keepWorldPose: false);
                // Centres the row under its label: three marks spaced 0.5 apart sit at -0.5, 0 and
                // 0.5, and a single mark sits at 0.
                mark.Transform.LocalPosition = new Vector3((m - (tuned.Marks - 1) * 0.5f) * tuned.MarkSpacing, 0f, 0f);
                mark.Transform.LocalScale = new Vector3(tuned.MarkSize, tuned.MarkSize, 1f);
                mark.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Star"), Color = tuned.MarkColour, SortingLayer = SortingLayers.Effects, SortingOrder = PanelOrder + 1 });
                // CountGoal switches on the first marks up to the goal count, stopping at the
                // row's end, so extra goals show only in the number.
                mark.SetActive(false);
                marks[side][m] = mark;
            }
            groups[side] = group;
        }
        // Slot 0's side counts the goals the left player scored (against player 0), slot 1's those the right player scored.
        restart.ButGauche = marks[0];
        // Slot 0 must exist, while a missing slot 1 leaves the right side with empty arrays that
        // CountGoal's loops pass over.
        restart.ButDroite = marks.Length > 1 ? marks[1] : [];
        restart.ButParentGauche = [groups[0]];
        restart.ButParentDroite = groups.Length > 1 ? [groups[1]] : [];
        return (panel, labels);
    }

    private static SceneObject Indicator(SceneObject manager, int index)
    {
        // Carries nothing but its transform, which is all the computer player is given.
        var o = new SceneObject($"Indicator{index}");
        o.SetParent(manager, keepWorldPose: false);
        return o;
    }

    /// <summary>The ball's three looks: a white ball with dark patches, tinted by the colours of the data file.</summary>
    public static IEnumerable<Sprite> Sprites(FootballTuning tuning)
    {
        var diameter = tuning.Ball.Radius * 2f;
        var patch = tuning.Ball.PatchColour;
        // Stops at the shorter list, so two colours yield only the neutral and team 0 looks.
        // Colour i tints look i.
        for (var i = 0; i < BallSprites.Length && i < tuning.Ball.Colours.Length; i++)
            yield return new Sprite(BallSprites[i], new Vector2(diameter, diameter),
            [
                SpritePart.Circle(1f, tuning.Ball.Colours[i]),
                SpritePart.Polygon(patch, Pentagon(0f, 0f, 0.2f)),
                SpritePart.Polygon(patch, Pentagon(0f, 0.38f, 0.1f)),
                SpritePart.Polygon(patch, Pentagon(0.36f, 0.12f, 0.1f)),
                SpritePart.Polygon(patch, Pentagon(-0.36f, 0.12f, 0.1f)),
                SpritePart.Polygon(patch, Pentagon(0.22f, -0.3f, 0.1f)),
                SpritePart.Polygon(patch, Pentagon(-0.22f, -0.3f, 0.1f)),
            ]);
    }

    /// <summary>
    /// Corners lie 72 degrees apart, a fifth of a turn, starting at 90. The patch centred at y 0.38
    /// with radius 0.1 therefore reaches 0.48 from the ball's centre.
    /// </summary>
    private static Vector2[] Pentagon(float x, float y, float radius)
    {
        var points = new Vector2[5];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(x, y) + MathX.FromAngle(90f + 72f * i) * radius;
        return points;
    }
}
