using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.UI;

/// <summary>The pause screen's scores: each present slot's victories in this match, written each time it shows.</summary>
public sealed class MatchStats : Component
{
    /// <summary>One line per slot.</summary>
    public UiText?[] lines = new UiText?[4];

    protected override void OnEnable()
    {
        var game = GameManager.instance;
        for (var slot = 0; slot < lines.Length; slot++)
        {
            if (lines[slot] is not { } line) continue;
            var present = game != null && slot < game.TypePl.Length && game.TypePl[slot] != SlotTypes.Absent;
            line.Owner.SetActive(present);
            if (!present) continue;
            var wins = slot < game!.VictoryPl.Length ? game.VictoryPl[slot] : 0;
            line.Text = HudTexts.PlayerPrefix + (slot + 1).ToString(CultureInfo.InvariantCulture) + ": " +
                wins.ToString(CultureInfo.InvariantCulture) + HudTexts.WinsSuffix;
        }
    }
}
