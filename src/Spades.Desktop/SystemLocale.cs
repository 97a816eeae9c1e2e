namespace Spades.Desktop;

/// <summary>The player's language as the environment tells it, in the order the C library reads its variables.</summary>
public static class SystemLocale
{
    /// <summary>
    /// The first of LANGUAGE (its first entry), LC_ALL, LC_MESSAGES and LANG that is set, without its encoding and
    /// modifier, such as "de_DE"; empty when none is.
    /// </summary>
    public static string Read(Func<string, string?> environment)
    {
        // LANGUAGE only counts when a locale is set at all, as the C library has it.
        string[] order = ["LC_ALL", "LC_MESSAGES", "LANG"];
        string? locale = order.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        string? language = environment("LANGUAGE")?.Split(':').FirstOrDefault(part => part.Length > 0);
        if (language is not null && locale is not null && Clean(locale) is not ("C" or "POSIX"))
            return Clean(language);
        return locale is null ? "" : Clean(locale);
    }

    private static string Clean(string value)
    {
        int cut = value.IndexOfAny(['.', '@']);
        return cut < 0 ? value : value[..cut];
    }
}
