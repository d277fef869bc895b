using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A switch: any touch flips the shared switch state of the map, which every switch shows and every
/// switchable block (<see cref="BlocRB"/>) follows. It then plays a short press and ignores touches until
/// the press is over.
/// </summary>
public sealed class cmdBlocRB : Component
{
    /// <summary>The switch looks for the others this long after it starts, so it finds the ones built after it.</summary>
    public const float SearchDelay = 0.5f;

    /// <summary>The steps of the press, during which touches are ignored.</summary>
    public const int PressSteps = 50;

    /// <summary>The rest scale of the switch's picture.</summary>
    public const float PictureScale = 0.1f;

    /// <summary>A fighter's touch counts as this loud; any other as its squared distance from the listening point.</summary>
    private const float FighterLoudness = 30f;
    private const float NearLoudness = 500f;
    private const float FarLoudness = 3000f;
    private const float NearVolume = 0.2f;
    private const float FarVolume = 0.1f;

    /// <summary>The shared switch state.</summary>
    public bool OnOff;

    public SpriteRenderer? sp;
    public cmdBlocRB[] cmdBlocs = Array.Empty<cmdBlocRB>();
    public BlocRB[] Blocs = Array.Empty<BlocRB>();
    public TextRenderer? text;
    public int time_;

    /// <summary>The label's texts: on, off.</summary>
    public string[] stateTxt = { "ON", "OFF" };

    /// <summary>The picture's colours: on, off.</summary>
    public Color[] stateCol = { Color.White, Color.White };

    public AudioSource? source;
    public AudioClip? snd;

    /// <summary>The picture's scale over the press (0 to 1), times <see cref="PictureScale"/>.</summary>
    public AnimationCurve blocAnim = AnimationCurve.Constant(1f);

    // The switch rests switched off (not pressing), so it readies itself when created rather than at start.
    protected override void OnCreate()
    {
        source = soundEffectManag.soundSfx;
        Schedule(searchOther, SearchDelay);
    }

    public void setCMD(bool on)
    {
        var look = on ? 0 : 1;
        if (sp != null && look < stateCol.Length) sp.Color = stateCol[look];
        if (text != null && look < stateTxt.Length) text.Text = stateTxt[look];
        OnOff = on;
    }

    /// <summary>Finds every switch and every switchable block of the scene.</summary>
    public void searchOther()
    {
        cmdBlocs = World.FindAll<cmdBlocRB>(includeInactive: true).ToArray();
        Blocs = World.FindAll<BlocRB>(includeInactive: true).ToArray();
    }

    /// <summary>Every switch and every switchable block takes this switch's state.</summary>
    public void setAllCmd()
    {
        foreach (var other in cmdBlocs)
            if (!other.IsDestroyed) other.setCMD(OnOff);
        foreach (var block in Blocs)
            if (!block.IsDestroyed) block.setCMD(OnOff);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (Enabled) return;
        var loudness = PhysicsLayers.TeamOfBodyLayer(contact.Object.Layer) >= 0
            ? FighterLoudness
            : Vector2.DistanceSquared(ListeningPoint(), Transform.Position2D);
        if (loudness < NearLoudness) EffectSounds.Play(soundEffectManag.Live(source), snd, NearVolume);
        else if (loudness < FarLoudness) EffectSounds.Play(soundEffectManag.Live(source), snd, FarVolume);
        Enabled = true;
        time_ = PressSteps;
        setCMD(!OnOff);
        setAllCmd();
    }

    protected override void OnStep()
    {
        time_--;
        var over = time_ < 1;
        if (sp != null)
        {
            var s = over ? PictureScale : PictureScale * blocAnim.Evaluate(1f - time_ / (float)PressSteps);
            sp.Transform.LocalScale = new Vector3(s, s, over ? 1f : PictureScale);
        }
        if (over) Enabled = false;
    }

    private Vector2 ListeningPoint() => soundEffectManag.Live(source)?.Owner.Transform.Position2D ?? Vector2.Zero;
}
