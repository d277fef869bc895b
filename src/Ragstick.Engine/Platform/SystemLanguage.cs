using System.Globalization;

namespace Ragstick.Engine.Platform;

/// <summary>
/// Finds the player's language as a lower-case ISO 639 code ("en", "vi"). The engine runs with
/// invariant globalization, so the locale variables are read directly, as the C library does.
/// </summary>
internal static class SystemLanguage
{
    public const string Fallback = "en";

    private static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect(Func<string, string?> environment)
    {
        foreach (var variable in LocaleVariables)
        {
            // LANGUAGE lists several in order of preference ("vi:en"); the first one counts.
            var value = environment(variable)?.Split(':')[0];
            if (CodeOf(value) is { } code) return code;
        }
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return culture is { Length: 2 or 3 } && culture != "iv" ? culture.ToLowerInvariant() : Fallback;
    }

    /// <summary>The language part of a locale name such as "vi_VN.UTF-8" or "pt-BR"; null for "C", "POSIX" or nonsense.</summary>
    private static string? CodeOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        if (code.Length is not (2 or 3) || code.Any(c => c is < 'a' or > 'z')) return null;
        return code;
    }
}
