using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Radar;

/// <summary>
/// A sensor cell of a turning radar: a trigger circle that reports to its radar what it touches (ground or a goal,
/// lava, an enemy's body), shows its dot in that colour and stays blind for a few steps. The per-step countdown
/// (this component enabled) runs only while the cell is showing.
/// </summary>
public sealed class DetectAITest : Component
{
    /// <summary>Steps a cell shows after touching ground or a goal, and after lava or an enemy.</summary>
    public const int GroundShowSteps = 2, SightShowSteps = 5;

    public static readonly Color GroundColour = new(0f, 0f, 0f, 0.5f);
    public static readonly Color LavaColour = new(1f, 0f, 0f, 0.5f);
    public static readonly Color EnemyColour = new(0f, 1f, 0f, 0.5f);
    public static readonly Color IdleColour = new(1f, 1f, 1f, 0.5f);

    /// <summary>The cell's place on the radar's line: the report lands at entry 6 − this.</summary>
    public int Weight;

    public radarDetect? sourceRadar;
    public CircleCollider? cc;

    /// <summary>The cell has reported at least once.</summary>
    public bool SolDetect;

    public SpriteRenderer? sp;

    /// <summary>Steps left before the cell sees again (the cell counts steps, not the world's clock).</summary>
    public new int Time;

    /// <summary>The team of the radar's fighter; its own bodies are not reported.</summary>
    public int Team;

    protected override void OnTriggerEnter(Collider other)
    {
        // Blind while showing: a second touch buffered in the same step is not reported either.
        if (cc is { Enabled: false }) return;
        var o = other.Owner;
        if (o.CompareTag(Tags.Ground) || o.CompareTag(Tags.Goal))
        {
            Detect(GroundShowSteps, GroundColour);
            sourceRadar?.ReceiveRadar(Weight, radarDetect.ReportGround);
        }
        else if (o.Layer == PhysicsLayers.Hazard)
        {
            Detect(SightShowSteps, LavaColour);
            sourceRadar?.ReceiveRadar(Weight, radarDetect.ReportDanger);
        }
        else if (IsEnemyBody(o.Layer))
        {
            World.Log.Debug($"{Owner.Name}: an enemy on layer {o.Layer}.");
            Detect(SightShowSteps, EnemyColour);
            if (sourceRadar != null)
            {
                sourceRadar.ReceiveRadar(Weight, radarDetect.ReportEnemy);
                sourceRadar.Follow = o.Transform;
            }
        }
    }

    /// <summary>Another team's body layer (a team outside 0 to 3 counts every team's as another's).</summary>
    private bool IsEnemyBody(int layer)
    {
        var team = PhysicsLayers.TeamOfBodyLayer(layer);
        return team >= 0 && team != Team;
    }

    /// <summary>Shows the dot in <paramref name="colour"/> and makes the cell blind for <paramref name="steps"/> steps.</summary>
    public void Detect(int steps, Color colour)
    {
        if (sp != null) sp.Color = colour;
        Enabled = true;
        if (cc != null) cc.Enabled = false;
        Time = steps;
        SolDetect = true;
    }

    protected override void OnStep()
    {
        Time--;
        if (Time > 0) return;
        Enabled = false;
        if (cc != null) cc.Enabled = true;
        if (sp != null) sp.Color = IdleColour;
    }
}
