namespace Ragstick.Game.Menus;

public sealed partial class MenuManager
{
    // The pages; each owns its widgets. Until the scene builds them they are empty pages with no widgets.
    public MenuMainPage Main { get; set; } = new();
    public MenuSetupPage Setup { get; set; } = new();
    public ParamManager Settings { get; set; } = new();

    /// <summary>The page shown now.</summary>
    public MenuPage CurrentPage { get; private set; } = MenuPage.Main;

    /// <summary>
    /// The one place that decides which page shows; each page then decides which of its widgets show for
    /// <paramref name="mode"/>. The page operations call it instead of switching widgets themselves.
    /// </summary>
    private void ShowPage(MenuPage page, int mode)
    {
        CurrentPage = page;
        Main.Show(page == MenuPage.Main);
        Setup.Show(page, mode);
        Settings.Show(page);
        if (Gmanaj != null) Gmanaj.TutCall = false;
    }
}
