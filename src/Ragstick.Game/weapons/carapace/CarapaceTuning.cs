using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>
/// The carapace's numbers (data/weapons/carapace.json). Times are physics steps; speeds are launch impulses on the
/// shell's mass. The three shells share the one cooldown and duration.
/// </summary>
public sealed class CarapaceTuning : WeaponTuning
{
    public const int BlueShell = 0;
    public const int GreenShell = 1;
    public const int RedShell = 2;

    public CarapaceTuning()
    {
        Cooldown = [150];
        ActiveDuration = [10];
        AbilityColours = [];
        Maniement = 0f;
        Mass = 0.3f;
        ContactDamage = 0.05f;
    }

    public static CarapaceTuning Shipped { get; } = DataFile.Load(FileFor(CarapaceKit.Key), () => new CarapaceTuning());

    /// <summary>Launch impulse per unit of aim; negative sends the shell the way the stick was flicked.</summary>
    public float LaunchSpeed { get; init; } = -3f;

    /// <summary>Shells of each kind that can be out at once.</summary>
    public int ShellPool { get; init; } = 2;

    /// <summary>How much the shells bounce off what they hit.</summary>
    public float Bounciness { get; init; } = 0.5f;

    /// <summary>Degrees taken off the blue shell's flight angle so its picture's nose leads.</summary>
    public float BlueAngleRot { get; init; }

    public ShotShape Blue { get; init; } = new("Blue shell", CarapaceKit.BluePicture, 0.3f, 0.4f, 0f, 0.12f, 200, Tint: Color.White, PictureScale: 0.8f);
    public ShotShape Green { get; init; } = new("Green shell", CarapaceKit.GreenPicture, 0.3f, 0.4f, 1f, 0.15f, 250, Tint: Color.White, PictureScale: 0.8f);
    public ShotShape Red { get; init; } = new("Red shell", CarapaceKit.RedPicture, 0.3f, 0.4f, 1f, 0.15f, 300, Tint: Color.White, PictureScale: 0.8f);
}
