using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A map bomb with a visible countdown of 25 to 29 seconds that keeps itself near the two leading fighters: it
/// is pulled towards the middle of their heads when far, and put back above them when it falls onto a lethal
/// surface. At the end of the countdown it goes off, unless the map shows its shelter sign.
/// </summary>
public sealed class TimeBomb : Component
{
    public const int MinSeconds = 25;
    public const int MaxSeconds = 29;
    public const float FirstTick = 0.1f;
    public const float TickInterval = 1f;

    /// <summary>Farther than this (squared) from the fighters' middle, the bomb is pulled back.</summary>
    public const float PullBeyondSquared = 600f;

    public static readonly Vector2 RespawnAbove = new(0f, 10f);

    /// <summary>The object whose shown sprite keeps the bomb from going off (a map may hold one).</summary>
    public const string ShelterName = "BombShelter";

    public SceneObject? Explosion;

    /// <summary>The countdown's label.</summary>
    public SceneObject? TimeBombe;

    /// <summary>Seconds left.</summary>
    public int timeToActivate;

    public Body? rb;
    public AudioSource? source;
    public AudioClip? PowerAbility;

    /// <summary>The bomb has gone off.</summary>
    public bool explosion;

    public Vector2 originPos;

    /// <summary>What the label shows once the bomb has gone off.</summary>
    public string explodedText = "";

    /// <summary>The bomb's own picture, hidden once it has gone off.</summary>
    public SpriteRenderer? sprite;

    private bool shelterMissingLogged;

    protected override void OnStart()
    {
        timeToActivate = Random.Range(MinSeconds, MaxSeconds + 1);
        ScheduleRepeating(Bommbedelay, FirstTick, TickInterval);
        rb = GetComponent<Body>();
        source = soundEffectManag.soundSfx;
        originPos = Transform.Position2D;
        Show(timeToActivate.ToString());
    }

    public void Bommbedelay()
    {
        if (explosion) return;
        if (timeToActivate != 0)
        {
            timeToActivate--;
            Show(timeToActivate.ToString());
            return;
        }
        if (!Sheltered())
        {
            Explosion?.SetActive(true);
            EffectSounds.Play(soundEffectManag.Live(source), PowerAbility);
        }
        if (rb != null) rb.Constraints = BodyConstraints.FreezeAll;
        Show(explodedText);
        if (sprite != null) sprite.Enabled = false;
        explosion = true;
    }

    protected override void OnStep()
    {
        if (rb == null || !LeadersMiddle(out var middle)) return;
        var distance = Vector2.DistanceSquared(rb.Position, middle);
        World.Log.Debug($"'{Owner.Name}' is {distance:0.#} (squared) from the fighters.");
        if (distance > PullBeyondSquared) rb.AddForce(middle - rb.Position);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (other.Layer is not (PhysicsLayers.Map or PhysicsLayers.Hazard) || other.GetComponent<endgame>() == null) return;
        var to = LeadersMiddle(out var middle) ? middle + RespawnAbove : originPos;
        if (rb == null)
        {
            Transform.Position = new Vector3(to, Transform.Position.Z);
            return;
        }
        rb.Teleport(to, rb.Rotation);
        rb.Velocity = Vector2.Zero;
    }

    /// <summary>The middle of the heads of the round's first two fighters; false with fewer than two left.</summary>
    private bool LeadersMiddle(out Vector2 middle)
    {
        middle = default;
        if (StickmanManag.Instance?.targets is not { Count: >= 2 } targets) return false;
        if (targets[0].tete is not { } first || targets[1].tete is not { } second) return false;
        middle = (first.Position + second.Position) * 0.5f;
        return true;
    }

    private bool Sheltered()
    {
        var shelter = World.Find(ShelterName);
        if (shelter == null)
        {
            if (!shelterMissingLogged) World.Log.Info($"'{Owner.Name}' finds no '{ShelterName}' in the scene; nothing shelters the fighters.");
            shelterMissingLogged = true;
            return false;
        }
        return shelter.GetComponent<SpriteRenderer>() is { Enabled: true };
    }

    private void Show(string text)
    {
        if (TimeBombe?.GetComponent<TextRenderer>() is { } label) label.Text = text;
    }
}
