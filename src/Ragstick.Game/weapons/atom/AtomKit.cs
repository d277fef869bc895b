using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>The atom as the game finds it: template, pictures of the ball, its two shots and the field, and its sounds.</summary>
public sealed class AtomKit : WeaponKit
{
    public const string ShrinkSound = "AtomShrink";
    public const string GrowSound = "AtomGrow";

    public const string Key = "weapon/atom";

    public override string Template => Key;

    public override WeaponTuning? Tuning => AtomTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => AtomTemplate.Build(sprites);

    public override string Picture => AtomTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A white nucleus (tinted by the ready ability) crossed by three dark orbits with their electrons.
        var orbit = new Color(0.15f, 0.15f, 0.25f);
        yield return new Sprite(AtomTemplate.Picture, Vector2.One,
        [
            SpritePart.Circle(0.62f, Color.White),
            SpritePart.Rect(1f, 0.06f, orbit, 0f, 0f, 0f),
            SpritePart.Rect(1f, 0.06f, orbit, 0f, 0f, 60f),
            SpritePart.Rect(1f, 0.06f, orbit, 0f, 0f, -60f),
            SpritePart.Circle(0.16f, orbit, 0.5f, 0f),
            SpritePart.Circle(0.16f, orbit, -0.25f, 0.43f),
            SpritePart.Circle(0.16f, orbit, -0.25f, -0.43f),
        ]);
        // The shrinking shot: a ring closing on a small core; the growing shot: a star of rays around a big core.
        yield return new Sprite(AtomTemplate.ShrinkPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.35f)),
            SpritePart.Circle(0.35f, Color.White),
        ]);
        yield return new Sprite(AtomTemplate.GrowPicture, Vector2.One,
        [
            SpritePart.Rect(1f, 0.14f, Color.White, 0f, 0f, 0f),
            SpritePart.Rect(1f, 0.14f, Color.White, 0f, 0f, 45f),
            SpritePart.Rect(1f, 0.14f, Color.White, 0f, 0f, 90f),
            SpritePart.Rect(1f, 0.14f, Color.White, 0f, 0f, -45f),
            SpritePart.Circle(0.6f, Color.White),
        ]);
        yield return new Sprite(AtomTemplate.FieldPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.5f)),
            SpritePart.Circle(0.8f, new Color(1f, 1f, 1f, 0.2f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        // A falling zap for the shrinking shot, a rising one for the growing shot.
        new(ShrinkSound, Waveform.Square, 900, 250, 0.25f, Volume: 0.22f, Decay: 4f),
        new(GrowSound, Waveform.Square, 250, 900, 0.25f, Volume: 0.22f, Decay: 4f),
    ];
}
