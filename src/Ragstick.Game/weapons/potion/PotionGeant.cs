using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The giant potion: the fighter grows for a few seconds, the flask grows by half and punches forward again
/// and again along the flick (a short wind-up back, then forward, the fighter's feet and balance off while
/// it is carried), showing a hit effect where it strikes a fighter or a weapon. Each growth of the flask is
/// undone by its own shrink; the last shrink puts back exactly the size the flask had before it first grew.
/// </summary>
public sealed class PotionGeant : WeaponAbility
{
    public const float GrowSeconds = 5f;
    public const float FlaskGrowth = 1.5f;
    public const int WindUpSteps = 4;
    public const int PunchSteps = 20;

    /// <summary>How far above the flask's centre its hit effect is made.</summary>
    public const float HitEffectHeight = 0.51f;

    public PotionCont? potion;
    public Body? rbPotion;
    public AudioClip? Grow;
    public AudioClip? Small;

    /// <summary>The hit effect.</summary>
    public SceneObject? Flow;

    /// <summary>The punch speed.</summary>
    public float speedDash;

    public CharHP? CharData;

    /// <summary>Physics steps into the current punch.</summary>
    public int punchTime;

    /// <summary>The flask is enlarged.</summary>
    public bool BIG;

    /// <summary>Growths of the flask not yet undone.</summary>
    public int Growths { get; private set; }

    /// <summary>The flask's shrink, made once rather than at every growth.</summary>
    private Action? shrink;

    protected override void OnCreate() => shrink = small;

    private Vector3 sizeBeforeGrowth;

    /// <summary>The hit effect, above the flask.</summary>
    protected override void MakeCopies(int type)
    {
        if (rbPotion == null || CopyTemplate(type, null, "its punches show no hit effect") is not { } hit) return;
        Flow = hit;
        Flow.Transform.Position = rbPotion.Owner.Transform.TransformPoint(new Vector3(0f, HitEffectHeight, 0f));
        Tie(Flow, rbPotion);
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) CharData = player.Owner.GetComponent<CharHP>();
        Flow?.SetActive(false);
        punchTime = 0;
        potion?.fluidEffect?.SetActive(true);
        if (rbPotion != null && player.tete != null) rbPotion.MovePosition(player.tete.Position);
        CharData?.Bigger();
        CharData?.BiggerReverseTimer(GrowSeconds);
        GrowFlask();
        PlayOnce(Grow);
    }

    protected override void OnStep()
    {
        time--;
        punchTime++;
        if (rbPotion != null)
        {
            var move = PowerHit * speedDash * WeaponCycle.Step;
            rbPotion.MovePosition(rbPotion.Position + (punchTime <= WindUpSteps ? -move : move));
        }
        if (punchTime == PunchSteps)
        {
            punchTime = 0;
            SetFooting(true);
            if (rbPotion != null) rbPotion.Velocity = Vector2.Zero;
        }
        if (punchTime == WindUpSteps + 1) SetFooting(false);
        if (time >= 1) return;
        Enabled = false;
        Flow?.SetActive(false);
        SetFooting(true);
        punchTime = 0;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Enabled || Flow == null || Flow.ActiveSelf) return;
        var other = collision.Object;
        if (!other.CompareTag(Tags.Weapon) && TeamLayers.TeamOfBody(other.Layer) < 0) return;
        Flow.SetActive(false);
        Flow.Transform.Position = Owner.Transform.Position;
        Flow.SetActive(true);
    }

    /// <summary>Undoes one growth of the flask; the last one restores its size from before the first growth exactly.</summary>
    public void small()
    {
        if (Growths == 0) return;
        Growths--;
        var t = (rbPotion?.Owner ?? Owner).Transform;
        t.LocalScale = Growths == 0 ? sizeBeforeGrowth : t.LocalScale / FlaskGrowth;
        BIG = Growths > 0;
        PlayOnce(Small);
    }

    private void GrowFlask()
    {
        var t = (rbPotion?.Owner ?? Owner).Transform;
        if (Growths == 0) sizeBeforeGrowth = t.LocalScale;
        Growths++;
        t.LocalScale *= FlaskGrowth;
        BIG = true;
        Schedule(nameof(small), shrink!, GrowSeconds);
    }

    private void SetFooting(bool on)
    {
        if (playDir == null) return;
        foreach (var foot in playDir.pieds)
            if (foot != null) foot.Enabled = on;
        foreach (var balance in playDir.corps)
            if (balance != null) balance.Enabled = on;
    }
}
