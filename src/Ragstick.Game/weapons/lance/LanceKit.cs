using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lance;

/// <summary>The lance as the game finds it: template, pictures of the lance, its bolt and its orb, and the bolt's and the orb's sounds.</summary>
public sealed class LanceKit : WeaponKit
{
    public const string BoltSound = "LanceBolt";
    public const string OrbSound = "LanceOrb";

    public const string Key = "weapon/lance";

    public override string Template => Key;

    public override WeaponTuning? Tuning => LanceTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => LanceTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A long wooden shaft with a steel head at the top and a guard above the grips.
        yield return new Sprite(LanceTemplate.Picture, new Vector2(0.3f, 3.2f),
        [
            SpritePart.Rect(0.45f, 0.85f, GameSprites.Wood, 0f, -0.07f),
            SpritePart.Polygon(GameSprites.Steel, new(-0.5f, 0.36f), new(0.5f, 0.36f), new(0f, 0.5f)),
            SpritePart.Rect(1f, 0.03f, GameSprites.Steel, 0f, -0.1f),
        ]);
        yield return new Sprite(LanceTemplate.BoltPicture, new Vector2(0.2f, 0.5f), [SpritePart.Rounded(1f, 1f, 0.5f, new Color(0.6f, 1f, 1f, 0.95f))]);
        // The orb: crackling light round a white core.
        yield return new Sprite(LanceTemplate.OrbPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(0.3f, 0.8f, 1f, 0.45f)),
            SpritePart.Polygon(new Color(0.8f, 1f, 1f, 0.8f), new(-0.4f, 0.1f), new(-0.1f, 0.05f), new(0f, 0.4f), new(0.1f, 0.05f), new(0.4f, -0.1f), new(0.1f, -0.05f), new(0f, -0.4f), new(-0.1f, -0.05f)),
            SpritePart.Circle(0.3f, Color.White),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BoltSound, Waveform.Square, 900, 300, 0.15f, Volume: 0.25f, Attack: 0.005f, Release: 0.1f),
        new(OrbSound, Waveform.Noise, 0, 0, 0.5f, Volume: 0.35f, Attack: 0.05f, Release: 0.3f),
    ];
}
