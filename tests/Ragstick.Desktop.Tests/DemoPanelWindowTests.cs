/*
 * Runs the real desktop program twice, without and with a scripted tap, and compares the one
 * screenshot pixel at the lamp's centre. DemoPanelTests supplies the button and lamp positions for
 * the same 1280 x 720 size that the screenshot is asserted to have, so tap and sample share one
 * set of pixel coordinates. A pixel near neither known colour is returned as it was drawn, so the
 * failed assertion shows it.
 */
namespace Ragstick.Desktop.Tests;

/// <summary>The demo panel in a real window: a scripted tap on its button lights the lamp in the screenshot.</summary>
public class DemoPanelWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [DisplayFact]
    public void A_tap_on_the_button_lights_the_lamp_on_screen()
    {
        var button = DemoPanelTests.ScreenCenter(p => p.Button, Width, Height);
        var lamp = DemoPanelTests.ScreenCenter(p => p.Lamp, Width, Height);
        var x = button.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var y = button.Y.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(DemoPanel.LampOff, LampColour("--demo", "--frames", "40"));
        Assert.Equal(DemoPanel.LampOn, LampColour("--demo", "--frames", "40", "--tap", "20", x, y));

        Engine.Color LampColour(params string[] args)
        {
            var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
            try
            {
                var (exit, output) = DesktopProcess.Run([.. args, "--screenshot", shot]);
                Assert.True(exit == 0, $"exit code {exit}:\n{output}");
                var png = PngReader.Read(shot);
                Assert.Equal((Width, Height), (png.Width, png.Height));
                var (r, g, b, _) = png.Pixel((int)lamp.X, (int)lamp.Y);
                foreach (var known in new[] { DemoPanel.LampOff, DemoPanel.LampOn })
                    if (Near(r, known.R) && Near(g, known.G) && Near(b, known.B)) return known;
                return new Engine.Color(r / 255f, g / 255f, b / 255f);
            }
            finally
            {
                File.Delete(shot);
            }
        }
    }

    /// <summary>
    /// The screenshot holds bytes and the palette holds floats from 0 to 1: an expected 0.5 becomes
    /// 127.5 and accepts 124 to 131.
    /// </summary>
    private static bool Near(byte channel, float expected) => Math.Abs(channel - expected * 255f) <= 4f;
}
