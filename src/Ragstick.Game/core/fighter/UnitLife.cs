using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The life of a survival enemy: when its health runs out it scores for the run, fades and stops, and 2 s later
/// comes back with a little more health and new colours (every second time a little bigger too), then switches
/// itself off for the survival map to bring it back in.
/// </summary>
public sealed class UnitLife : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action reviveCall;

    public UnitLife() => reviveCall = Revive;

    /// <summary>Survival enemies are team 1.</summary>
    public const int EnemyTeam = 1;

    public const float RevivalDelay = 2f;
    public const float DeadAlpha = 0.3f;

    /// <summary>Colour channels move by up to this much at a revival: the first sprite more, the others less.</summary>
    public const float FirstColourShift = 0.2f;
    public const float ColourShift = 0.1f;

    /// <summary>Health added at each revival, until it is full.</summary>
    public const float HealthGrowth = 0.005f;

    public const float GrowthMin = 0.95f;
    public const float GrowthMax = 1.2f;

    /// <summary>Growth stops once the death count passes this.</summary>
    public const int LastGrowingDeath = 99;

    /// <summary>The body that grows the same on every axis besides the weapon's (a round head stays round).</summary>
    public const string UniformBodyName = FighterTuning.Head;

    public CharHP? Life;
    public PlayerDirection? AiDir;
    public Pied[] pieds = Array.Empty<Pied>();
    public Jambe[] jambes = Array.Empty<Jambe>();
    public Equilibre[] corps = Array.Empty<Equilibre>();
    public float MaxHp = SimpleBotTuning.Shipped.SurvivalEnemyHealth;
    public float HpProgression = HealthGrowth;
    public SurvivorMapGeneration? Joueur1Data;
    public int Point = 1;
    public int NumDeath = 1;

    protected override void OnStart()
    {
        Joueur1Data = World.FindFirst<SurvivorMapGeneration>();
        if (Joueur1Data == null) World.Log.Warning($"{Owner.Name}: no survival map in the scene; its deaths score nothing.");
        Life ??= GetComponent<CharHP>();
        AiDir ??= GetComponent<PlayerDirection>();
        if (AiDir != null)
        {
            if (pieds.Length == 0) pieds = AiDir.pieds;
            if (jambes.Length == 0) jambes = AiDir.jambes;
            if (corps.Length == 0) corps = AiDir.corps;
            // The health code may have counted the fighter already; the round list holds each fighter once.
            if (StickmanManag.Instance is { } round && !round.targets.Contains(AiDir)) round.targets.Add(AiDir);
        }
    }

    protected override void OnStep()
    {
        if (Life != null && Life.Hp <= 0f) Die();
    }

    private void Die()
    {
        Joueur1Data?.AddScore(Point);
        if (NumDeath % 2 == 1) Point++;
        NumDeath++;

        SetControl(false);
        foreach (var sprite in BodySprites())
            sprite.Color = sprite.Color.WithAlpha(DeadAlpha);
        foreach (var body in Owner.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = PhysicsLayers.OutOfReach;
        Schedule(nameof(Revive), reviveCall, RevivalDelay);
    }

    /// <summary>Back with more health (up to full), new colours, maybe bigger; then off until the survival map brings it in.</summary>
    public void Revive()
    {
        if (MaxHp < 1f) MaxHp += HpProgression;
        if (Life != null) Life.Hp = MaxHp;
        SetControl(true);

        var first = true;
        foreach (var sprite in BodySprites())
        {
            var shift = first ? FirstColourShift : ColourShift;
            var c = sprite.Color;
            sprite.Color = new Color(Shifted(c.R, shift), Shifted(c.G, shift), Shifted(c.B, shift), 1f);
            first = false;
        }

        var grows = NumDeath <= LastGrowingDeath && NumDeath % 2 == 0;
        foreach (var body in Owner.GetComponentsInChildren<Body>(includeInactive: true))
        {
            var weapon = IsWeapon(body.Owner);
            body.Owner.Layer = weapon ? PhysicsLayers.HeldLayer(EnemyTeam) : PhysicsLayers.BodyLayer(EnemyTeam);
            if (!grows) continue;
            var r1 = Random.Range(GrowthMin, GrowthMax);
            var r2 = Random.Range(GrowthMin, GrowthMax);
            var s = body.Transform.LocalScale;
            body.Transform.LocalScale = weapon || body.Owner.Name == UniformBodyName ? s * r1 : new Vector3(r2 * s.X, r1 * s.Y, s.Z);
        }
        Owner.SetActive(false);
    }

    private float Shifted(float channel, float shift) => Math.Clamp(channel + Random.Range(-shift, shift), 0f, 1f);

    private void SetControl(bool on)
    {
        foreach (var c in pieds)
            if (c != null) c.Enabled = on;
        foreach (var c in jambes)
            if (c != null) c.Enabled = on;
        foreach (var c in corps)
            if (c != null) c.Enabled = on;
        if (AiDir != null) AiDir.Enabled = on;
        Enabled = on;
    }

    /// <summary>
    /// The sprites drawn as the enemy's body (parts and outlines, on a fighter body layer), not its weapon's: the
    /// charge glow, the shield bubble and the bars keep their own colours.
    /// </summary>
    private IEnumerable<SpriteRenderer> BodySprites()
    {
        foreach (var sprite in Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (PhysicsLayers.TeamOfBodyLayer(sprite.Owner.Layer) >= 0 && !IsWeapon(sprite.Owner)) yield return sprite;
    }

    /// <summary>A weapon part: its object or one above it (below the enemy) carries the weapon tag.</summary>
    private bool IsWeapon(SceneObject o)
    {
        for (var at = o; at != null && at != Owner; at = at.Parent)
            if (at.CompareTag(Tags.Weapon)) return true;
        return false;
    }
}
