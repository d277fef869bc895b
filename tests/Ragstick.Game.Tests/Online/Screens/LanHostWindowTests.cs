/*
 * Drives the host's window of the LAN screen by pointer clicks, in a loopback world built anew for
 * each test case. A test opens the window from the lobby, reads or types a name, presses start,
 * and then compares the window's hostName with the name discovery announces. The window has to be
 * opened first, because the name field is looked up among shown objects.
 */
using Ragstick.Engine.UI;
using static Ragstick.Game.Online.Screens.OnlineScreensTemplate;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>The host's window of the LAN screen: the proposed name, the name a started game announces, waiting, and stopping.</summary>
public sealed class LanHostWindowTests : IDisposable
{
    private readonly OnlineSceneWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Looked up anew on each use and only among shown objects, so a read throws while the window
    /// is closed or once a started game has hidden the field.
    /// </summary>
    private UiInputField NameField => w.FindShown(HostNameFieldName)!.GetComponent<UiInputField>()!;

    [Fact]
    public void A_random_name_is_proposed_and_the_button_beside_it_proposes_another()
    {
        w.Click(LobbyHostName);
        var names = new HashSet<string> { NameField.Text };
        Assert.False(string.IsNullOrWhiteSpace(NameField.Text));
        // Ten presses and the first proposal go into one set, and two different names are enough,
        // so a draw that repeats itself now and then does not fail the test.
        for (var i = 0; i < 10; i++)
        {
            w.Click(NewNameName);
            names.Add(NameField.Text);
        }
        Assert.True(names.Count > 1, "every press proposed the same name");
        Assert.Equal(NameField.Text, w.HostWindow.hostName);
    }

    // typed → announced: letters of any script, digits, spaces and a few signs stay; other characters become '_'; at most 32 units
    [Theory]
    [InlineData("Den of Test", "Den of Test")]
    [InlineData("Café Ünïcode 42", "Café Ünïcode 42")]
    [InlineData("<b>Den</b>", "_b_Den__b_")]
    [InlineData("Den;DROP\"x", "Den_DROP_x")]
    [InlineData("  spaced out  ", "spaced out")]
    [InlineData("Rock & Roll! Yes? +1, 'ok'.", "Rock & Roll! Yes? +1, 'ok'.")]
    [InlineData("a1545980ffd73cd0182966d3ebed277b23456789", "a1545980ffd73cd0182966d3ebed277b")]
    [InlineData("x\U0001F600y", "x__y")]
    public void A_started_game_announces_the_typed_name_cleaned_and_cut(string typed, string announced)
    {
        w.Click(LobbyHostName);
        // Typed through the field's own cleaning, which keeps 32 units.
        NameField.Text = typed;
        w.Click(StartHostName);
        Assert.True(w.World.Net.IsServer);
        // The long row types 40 characters, four groups of ten, and the cut at 32 keeps three
        // groups and "d1". The emoji is two UTF-16 units, so it turns into two underscores.
        Assert.Equal(announced, w.Discovery.ServerName);
        Assert.Equal(announced, w.HostWindow.hostName);
    }

    [Fact]
    public void A_name_that_cleans_to_nothing_keeps_the_name_proposed()
    {
        w.Click(LobbyHostName);
        var proposed = NameField.Text;
        // Called directly, with no game started: blank and empty text both fall back to the name
        // proposed when the window opened.
        Assert.Equal(proposed, w.HostWindow.SanitizeHostName("   "));
        Assert.Equal(proposed, w.HostWindow.SanitizeHostName(""));
    }

    [Fact]
    public void A_started_game_waits_for_the_other_player_and_the_stop_button_ends_it()
    {
        w.Click(LobbyHostName);
        w.Click(StartHostName);
        Assert.True(w.Discovery.IsServer);
        Assert.Equal(w.HostWindow.Settings!.WaitingText, w.TextOf($"{HostWindowName}/{InfoName}"));
        Assert.False(w.IsShown(HostNameFieldName) || w.IsShown(StartHostName));
        Assert.True(w.IsShown(StopHostName));

        w.Click(StopHostName);
        // Stopping is given a second of frames before the session, discovery and the lobby are
        // checked.
        w.Run(1);
        Assert.False(w.World.Net.IsListening);
        Assert.False(w.Discovery.IsRunning);
        Assert.True(w.IsShown(LobbyName));
        // Shown again, the window asks for a name again.
        w.Click(LobbyHostName);
        Assert.True(w.IsShown(HostNameFieldName) && w.IsShown(StartHostName));
        Assert.False(w.IsShown($"{HostWindowName}/{InfoName}"));
    }
}
