using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>
/// The carapace's template: a shell hinged at its middle to the hand with the pictures of the three shells (one
/// shown at a time), and the three launching abilities, each with its pool of shells: the blue one steered by the
/// aim, the green one that just bounces on, the red one that homes on the nearest opponent.
/// </summary>
public static class CarapaceTemplate
{
    public const string Name = "Carapace";


    /// <summary>The shell in hand is drawn a little larger than its box, about a head across.</summary>
    private const float PictureScale = 1f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = CarapaceTuning.Shipped;
        var (carapace, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, Vector2.Zero);
        var pictures = new SpriteRenderer?[carapaceCont.ShellCount];
        var names = new[] { CarapaceKit.BluePicture, CarapaceKit.GreenPicture, CarapaceKit.RedPicture };
        for (var i = 0; i < pictures.Length; i++)
        {
            var picture = ShotBuilder.AddPicture(carapace, names[i], sprites.Get(names[i]), Vector3.Zero, PictureScale);
            picture.SortingLayer = SortingLayers.Foreground;
            picture.Enabled = false;
            pictures[i] = picture;
        }
        var handler = WeaponBuilder.AddContactHandler(carapace, tuning.ContactDamage, tuning.Push);

        var abilities = new ABILITY_CLASS?[]
        {
            Launcher(carapace, body, BlueShell(tuning, sprites), CarapaceKit.BlueSound),
            Launcher(carapace, body, GreenShell(tuning, sprites), CarapaceKit.GreenSound),
            Launcher(carapace, body, RedShell(tuning, sprites), CarapaceKit.RedSound),
        };

        carapace.AddComponent(new carapaceCont
        {
            hj = hinge,
            caraAbility = abilities,
            sp = pictures,
            colWeap = handler,
            weapData = tuning.Data(),
        });
        return carapace;
    }

    private static InstanteProjectil Launcher(SceneObject carapace, Body body, SceneObject shell, string sound)
    {
        var tuning = CarapaceTuning.Shipped;
        var ability = carapace.AddComponent(new InstanteProjectil
        {
            arme = carapace,
            rb = body,
            SpawnPoint = carapace,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [shell] },
            bullets = new Body?[tuning.ShellPool],
            SpeedBullet = tuning.LaunchSpeed,
            shot = WeaponSounds.Clip(sound),
            parentWeap = false,
        });
        ability.Enabled = false;
        return ability;
    }

    public static SceneObject BlueShell(CarapaceTuning tuning, SpriteLibrary sprites)
    {
        var (shell, body, picture) = Shell(tuning.Blue, tuning, sprites);
        shell.AddComponent(new bluCara { rb = body, angleRot = tuning.BlueAngleRot, effData = shell.GetComponent<Effect>(), sprite = picture });
        return shell;
    }

    public static SceneObject GreenShell(CarapaceTuning tuning, SpriteLibrary sprites)
    {
        var (shell, body, _) = Shell(tuning.Green, tuning, sprites);
        shell.AddComponent(new greenCara { rb = body });
        return shell;
    }

    public static SceneObject RedShell(CarapaceTuning tuning, SpriteLibrary sprites)
    {
        var (shell, body, picture) = Shell(tuning.Red, tuning, sprites);
        shell.AddComponent(new redCara { rb = body, effect = shell.GetComponent<Effect>(), sp = picture });
        return shell;
    }

    /// <summary>A launched shell: a round, bouncing shot that hurts the other teams by contact, drawn in its own colours.</summary>
    private static (SceneObject Shell, Body Body, SpriteRenderer Picture) Shell(ShotShape shape, CarapaceTuning tuning, SpriteLibrary sprites)
    {
        var shell = ShotBuilder.Build(shape, sprites);
        shell.GetComponent<CircleCollider>()!.Bounciness = tuning.Bounciness;
        var picture = shell.FindChild(ShotBuilder.SpriteChild)!.GetComponent<SpriteRenderer>()!;
        return (shell, shell.GetComponent<Body>()!, picture);
    }
}
