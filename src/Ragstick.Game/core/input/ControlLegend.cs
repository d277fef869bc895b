using System.Text;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Input;

/// <summary>
/// A short legend at the start of a match: which keys (and which gamepad) each human steers with.
/// It shows for a few seconds, then fades out and hides.
/// </summary>
public sealed class ControlLegend : UiBehaviour
{
    public const float ShowSeconds = 4f;
    public const float FadeSeconds = 1f;

    public UiText? text;
    private float shown;
    private Color colour = Color.White;

    protected override void OnStart()
    {
        if (text == null)
        {
            World.Log.Error("Control legend without a text; nothing to show.");
            Owner.SetActive(false);
            return;
        }
        var legend = Describe(GameManager.instance, World.Input);
        if (legend.Length == 0)
        {
            Owner.SetActive(false);
            return;
        }
        text.Text = legend;
        colour = text.Color;
    }

    protected override void OnFrame()
    {
        if (text == null) return;
        shown += Time.UnscaledDeltaTime;
        var fade = MathX.Clamp01((shown - ShowSeconds) / FadeSeconds);
        text.Color = colour.WithAlpha(colour.A * (1f - fade));
        if (fade >= 1f) Owner.SetActive(false);
    }

    /// <summary>One line per human slot: the slot's keys, its gamepad if one is bound, and the on-screen stick.</summary>
    public static string Describe(GameManager? game, InputSystem input)
    {
        if (game == null) return "";
        var sb = new StringBuilder();
        for (var slot = 0; slot < InputBindings.Players && slot < game.TypePl.Length; slot++)
        {
            if (game.TypePl[slot] != SlotTypes.Human) continue;
            var keys = input.Bindings.GetKeys(slot);
            if (sb.Length > 0) sb.Append('\n');
            sb.Append($"Player {slot + 1}: {keys.Up} {keys.Left} {keys.Down} {keys.Right}");
            if (input.GetPlayerGamepad(slot) is { } pad) sb.Append($" or {pad.Name}");
            sb.Append(" or drag the stick");
        }
        return sb.ToString();
    }
}
