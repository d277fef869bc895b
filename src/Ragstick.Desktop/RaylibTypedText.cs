using System.Text;
using Ragstick.Engine.UI;
using Raylib_cs;

namespace Ragstick.Desktop;

/// <summary>Hands the characters typed in the window to the text box being edited, once a frame.</summary>
internal sealed class RaylibTypedText(UiSystem ui)
{
    private readonly StringBuilder typed = new();

    public void Poll()
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length == 0) return;
        ui.InjectText(typed.ToString());
        typed.Clear();
    }
}
