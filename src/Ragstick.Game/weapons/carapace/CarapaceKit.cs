/*
 * Supplies the carapace's assets and hands the building of its object to CarapaceTemplate. The
 * picture and sound names tie the two together: Sprites and Clips define assets under these
 * constants, and the template asks for them by the same ones. Each shell kind therefore needs its
 * picture, colour and sound kept in step here and in the template's lists.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>The carapace as the game finds it: template, the three shells' pictures and the sound of each launch.</summary>
public sealed class CarapaceKit : WeaponKit
{
    /// <summary>
    /// Serves as the template name and also as the key from which CarapaceTuning derives its data
    /// file, so changing it affects both.
    /// </summary>
    public const string Key = "weapon/carapace";

    /// <summary>
    /// The template also names the picture children after these, listing them blue, green, red to
    /// match shell numbers 0, 1 and 2 in CarapaceTuning.
    /// </summary>
    public const string BluePicture = "BlueShell";
    public const string GreenPicture = "GreenShell";
    public const string RedPicture = "RedShell";

    public const string BlueSound = "BlueShellLaunch";
    public const string GreenSound = "GreenShellLaunch";
    public const string RedSound = "RedShellLaunch";

    /// <summary>
    /// Tints only the dome; the plates and the rim keep the same pale colours on all three shells.
    /// </summary>
    public static readonly Color BlueColour = new(0.2f, 0.45f, 1f);
    public static readonly Color GreenColour = new(0.2f, 0.8f, 0.25f);
    public static readonly Color RedColour = new(0.95f, 0.2f, 0.15f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => CarapaceTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => CarapaceTemplate.Build(sprites);

    public override string Picture => GreenPicture;

    /// <summary>
    /// Parts on the left and right mirror each other around x = 0: the blue wing tip at -0.5
    /// answers the one at 0.5, so move both together.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // The green and the red shell: a domed shell with pale plates on a white rim.
        yield return Shell(GreenPicture, GreenColour, []);
        yield return Shell(RedPicture, RedColour, []);
        // The blue shell: spiked, with white wings to either side.
        yield return Shell(BluePicture, BlueColour,
        [
            SpritePart.Polygon(Color.White, new(-0.5f, 0.05f), new(-0.3f, 0.3f), new(-0.25f, 0f)),
            SpritePart.Polygon(Color.White, new(0.5f, 0.05f), new(0.3f, 0.3f), new(0.25f, 0f)),
            SpritePart.Polygon(new Color(1f, 0.9f, 0.3f), new(-0.05f, 0.35f), new(0f, 0.5f), new(0.05f, 0.35f)),
            SpritePart.Polygon(new Color(1f, 0.9f, 0.3f), new(-0.25f, 0.2f), new(-0.3f, 0.38f), new(-0.15f, 0.28f)),
            SpritePart.Polygon(new Color(1f, 0.9f, 0.3f), new(0.25f, 0.2f), new(0.3f, 0.38f), new(0.15f, 0.28f)),
        ]);
    }

    /// <summary>
    /// Shared outline of the three shells. The extras go into the part list after the dome and
    /// before the plates and rim; an empty array gives the plain shell.
    /// </summary>
    private static Sprite Shell(string name, Color colour, SpritePart[] extras) => new(name, new Vector2(1f, 0.8f),
    [
        SpritePart.Ellipse(0.8f, 0.75f, colour, 0f, 0.05f),
        .. extras,
        SpritePart.Circle(0.2f, new Color(1f, 1f, 0.9f), 0f, 0.12f),
        SpritePart.Circle(0.15f, new Color(1f, 1f, 0.9f), -0.22f, 0.02f),
        SpritePart.Circle(0.15f, new Color(1f, 1f, 0.9f), 0.22f, 0.02f),
        SpritePart.Rounded(0.9f, 0.18f, 0.08f, Color.White, 0f, -0.28f),
    ]);

    /// <summary>
    /// The blue launch runs from 300 up to 1200 with vibrato, while green (500 to 250) and red (700
    /// to 500) fall and set a decay instead, which keeps the three launches distinguishable by ear.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BlueSound, Waveform.Square, 300, 1200, 0.35f, Volume: 0.2f, VibratoHz: 12f, VibratoSemitones: 1f),
        new(GreenSound, Waveform.Triangle, 500, 250, 0.15f, Volume: 0.3f, Decay: 10f),
        new(RedSound, Waveform.Square, 700, 500, 0.2f, Volume: 0.2f, Decay: 8f),
    ];
}
