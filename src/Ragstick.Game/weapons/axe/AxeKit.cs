using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>The axe as the game finds it: template, pictures of the axe and its burst, and the burst's sound.</summary>
public sealed class AxeKit : WeaponKit
{
    public const string BlastSound = "AxeBlast";

    public const string Key = "weapon/axe";

    public override string Template => Key;

    public override WeaponTuning? Tuning => AxeTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => AxeTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Pointing up from the grip at the bottom, the blade on the right of the haft's top.
        yield return new Sprite(AxeTemplate.Picture, new Vector2(0.7f, 1.1f),
        [
            SpritePart.Polygon(GameSprites.Steel, new(0.05f, 0.12f), new(0.45f, 0.02f), new(0.5f, 0.25f), new(0.45f, 0.48f), new(0.05f, 0.38f)),
            SpritePart.Rect(0.16f, 1f, GameSprites.Wood, -0.05f, 0f),
            SpritePart.Rect(0.2f, 0.12f, GameSprites.DarkWood, -0.05f, -0.42f),
        ]);
        // The burst: a bright core in a ragged ring.
        yield return new Sprite(AxeTemplate.BlastPicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(1f, 0.55f, 0.1f, 0.6f), new(0f, 0.5f), new(0.15f, 0.2f), new(0.5f, 0.2f), new(0.25f, -0.05f),
                new(0.35f, -0.45f), new(0f, -0.2f), new(-0.35f, -0.45f), new(-0.25f, -0.05f), new(-0.5f, 0.2f), new(-0.15f, 0.2f)),
            SpritePart.Circle(0.4f, new Color(1f, 0.95f, 0.6f, 0.85f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BlastSound, Waveform.Noise, 0, 0, 0.4f, Volume: 0.45f, Attack: 0.01f, Release: 0.3f),
    ];
}
