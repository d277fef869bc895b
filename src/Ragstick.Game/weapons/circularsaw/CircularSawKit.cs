using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.CircularSaw;

/// <summary>The circular saw as the game finds it: template, pictures of the blade and the handle, and the grow sound.</summary>
public sealed class CircularSawKit : WeaponKit
{
    public const string GrowSound = "SawGrow";

    public const string Key = "weapon/circular-saw";

    public override string Template => Key;

    public override WeaponTuning? Tuning => CircularSawTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => CircularSawTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A toothed disc round a dark hub, white so it takes the blade's colour; its teeth lean one way, so a flip shows the turn.
        yield return new Sprite(CircularSawTemplate.BladePicture, new Vector2(1.3f, 1.3f),
        [
            SpritePart.Polygon(Color.White, new(0.5f, 0f), new(0.3f, 0.15f), new(0.35f, 0.35f), new(0.15f, 0.3f), new(0f, 0.5f), new(-0.15f, 0.3f),
                new(-0.35f, 0.35f), new(-0.3f, 0.15f), new(-0.5f, 0f), new(-0.3f, -0.15f), new(-0.35f, -0.35f), new(-0.15f, -0.3f),
                new(0f, -0.5f), new(0.15f, -0.3f), new(0.35f, -0.35f), new(0.3f, -0.15f)),
            SpritePart.Circle(0.22f, new Color(0.3f, 0.3f, 0.35f)),
        ]);
        yield return new Sprite(CircularSawTemplate.HandlePicture, new Vector2(0.16f, 0.9f),
        [
            SpritePart.Rect(1f, 1f, Color.White),
            SpritePart.Rect(1f, 0.3f, GameSprites.DarkWood, 0f, -0.35f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(GrowSound, Waveform.Saw, 300, 900, 0.4f, Volume: 0.3f, Attack: 0.02f, Release: 0.2f),
    ];
}
