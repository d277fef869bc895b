using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>
/// The outside pages the menu links to (data/menu_links.json): the game's pages on five services, the store
/// pages of four other products, the terms of use and the privacy policy. Only web addresses of this table
/// are ever opened, each handed to the platform's opener as one address.
/// </summary>
public sealed class MenuLinks
{
    public string Instagram { get; set; } = "";
    public string Discord { get; set; } = "";
    public string Tiktok { get; set; } = "";
    public string Twitter { get; set; } = "";
    public string Youtube { get; set; } = "";
    public string[] Products { get; set; } = [];
    public string Terms { get; set; } = "";
    public string PrivacyPolicy { get; set; } = "";

    public static MenuLinks Shipped { get; } = DataFile.Load("menu_links.json", () => new MenuLinks());

    /// <summary>True for an absolute http or https address: the only kind the menu opens.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>Opens <paramref name="address"/> when it is a web address; anything else is refused with a logged error.</summary>
    public static bool Open(GameWorld world, string address)
    {
        if (!IsWebAddress(address))
        {
            world.Log.Error($"The menu link '{address}' is not a web address; it is not opened.");
            return false;
        }
        return world.Platform.OpenUrl(address);
    }
}
