using System.Text;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Input;

/// <summary>
/// A short legend at the start of a match: which keys (and which gamepad) each human steers with.
/// It shows for a few seconds, then fades out and hides; it steps aside while the match is paused, its time held.
/// </summary>
public sealed class ControlLegend : UiBehaviour
{
    public const float ShowSeconds = 4f;
    public const float FadeSeconds = 1f;

    public UiText? text;
    private float shown;
    private Color colour = Color.White;
    private bool aside;

    /// <summary>Hides the legend while the pause screen shows, so the two do not overlap; back, it goes on where it was.</summary>
    public void StepAside(bool stepAside) => aside = stepAside;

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
        if (aside)
        {
            text.Color = colour.WithAlpha(0f);
            return;
        }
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
