/*
 * Drives the weapon panel through scripted game processes and judges the result by counting
 * coloured pixels in screenshots. The first test compares the set-up page before and after a pick,
 * then repeats the pick in a further run that goes on into the match. The second takes two
 * screenshots in one run, around the moment a weapon is chosen. Each test names its files through
 * Shot and deletes them in a finally block, so failed assertions leave none behind.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>The weapon panel in the window: opened from the set-up page, a weapon picked, shown in the preview, played in the match.</summary>
public class SelectionWindowTests
{
    /// <summary>
    /// Ends on the set-up page with the weapon clicked, so a test can stop there or append the
    /// steps into the match.
    /// </summary>
    private static readonly string[] PickGun =
        ["scene Menu", "wait 1", "click OnePlayerButton", "wait 1.5", "click WeaponTabGauche", "wait 0.5", "click ItemsGauche/Weapon4", "wait 0.5"];

    [DisplayFact]
    public void A_weapon_picked_in_the_panel_shows_in_the_preview_hand_and_is_held_in_the_match()
    {
        // One file for each of the three runs: random weapon, picked gun, match.
        var shots = new[] { Shot(), Shot(), Shot() };
        try
        {
            // The set-up page with the random weapon, then with the gun picked from the panel.
            var (exit, output) = DesktopProcess.RunScript(["scene Menu", "wait 1", "click OnePlayerButton", "wait 2.5"], "--screenshot", shots[0]);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            (exit, output) = DesktopProcess.RunScript(PickGun, "--screenshot", shots[1]);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            // Ties the clicked item, Weapon4, to the gun by name before any pixels are compared.
            Assert.Contains("The left preview holds the Gun.", output);
            var gun = Painted("Gun", Color.White);
            var before = PngReader.Read(shots[0]);
            var after = PngReader.Read(shots[1]);
            var leftThird = (0, 0, before.Width / 3, before.Height);
            // Subtracting the first shot cancels pixels of the gun's colour that belong to the
            // page itself, so only what the pick added is counted.
            var added = Count(after, leftThird, gun) - Count(before, leftThird, gun);
            Assert.True(added > 300, $"the gun's picture adds {added} pixels to the left preview");

            // Go: the first fighter holds the gun.
            (exit, output) = DesktopProcess.RunScript([.. PickGun, "click GoButton", "scene Match", "wait 3"], "--screenshot", shots[2]);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var match = PngReader.Read(shots[2]);
            // The search is narrowed to the box around the first fighter's slot colour in the left
            // half, so a gun elsewhere on the screen does not count.
            var left = FighterBox(match, SlotColour(0), 0, match.Width / 2);
            Assert.True(Count(match, left, Painted("Gun", WeaponColours.Team().At(0))) > 20, $"no gun by the left fighter ({left})");
        }
        finally
        {
            foreach (var shot in shots) File.Delete(shot);
        }
    }

    [DisplayFact]
    public void An_open_panel_offers_an_advert_for_coins_at_the_top_of_the_page_until_a_weapon_is_chosen()
    {
        var (open, chosen) = (Shot(), Shot());
        try
        {
            // The shot step captures the open panel in mid-script, while the --screenshot file
            // shows the state after the weapon click.
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click OnePlayerButton", "wait 1.5", "click WeaponTabGauche", "wait 0.5", $"shot {open}",
                    "click ItemsGauche/Weapon4", "wait 0.5"], "--screenshot", chosen);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            // Counts the button colour in the middle third of the top eighth: at 1280 × 720, x
            // from 426 to 852 and y from 0 to 89.
            int Advert(string file)
            {
                var png = PngReader.Read(file);
                return png.CountNear(Ragstick.Game.Menus.MenuLayout.GoButton, png.Width / 3, png.Width * 2 / 3, 0, png.Height / 8);
            }
            Assert.True(Advert(open) > 3000, $"no advert button over the open panel ({Advert(open)} pixels)");
            // The count above 3000 in the open panel shows that the colour can be found there, so
            // a low count here means the button has gone.
            Assert.True(Advert(chosen) < 200, $"the advert button stays once the weapon is chosen ({Advert(chosen)} pixels)");
        }
        finally
        {
            File.Delete(open);
            File.Delete(chosen);
        }
    }

    private static string Shot() => Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
}
