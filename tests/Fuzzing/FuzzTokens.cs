namespace CorridorClash.Tests.Fuzzing;

/// <summary>
/// The values a fuzzer puts where they do not belong: JSON of every type, numbers past 32 and 64 bits, fractions,
/// texts that look like numbers, long texts, lone surrogate escapes and deep nesting.
/// </summary>
public static class FuzzTokens
{
    /// <summary>JSON values that replace a node of the document.</summary>
    public static readonly string[] Values =
    [
        "null", "true", "false", "0", "-5", "1.5", "-0", "2147483647", "2147483648", "-2147483649",
        "99999999999999999999", "1e39", "1e400", "\"\"", "\"7\"", "\"-5\"", "\" 1 \"", "\"1,,1\"", "\"1,x,1\"",
        "\"99999999999\"", "\"1e3\"", "\"+\"", "\"0x10\"", "\"\\u0000\"", "\"../LevelInfo\"", "\"/etc/passwd\"",
        "\"NaN\"", "\"Infinity\"", "[]", "{}", "[1,2]", "{\"Y\":\"0\"}", "[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]",
        "\"" + new string('1', 5000) + "\"", "\"" + string.Join(",", Enumerable.Repeat("1", 3000)) + "\"",
        // Lone surrogate escapes: valid JSON syntax, but no string can hold them.
        "\"\\ud800\"", "\"a\\udc00b\"",
    ];

    /// <summary>Raw text spliced into a file regardless of its syntax.</summary>
    public static readonly string[] Raw =
    [
        "\"", "{", "}", "[", "]", ",", ":", "\\", "null", "-", "1e400", "99999999999999999999", "\u0000", "\uFEFF",
        "/*", "//", ",,", "\"\\uD800\"", "NaN", new string('[', 200), "\xFF",
        "\"\\ud800\"", "\\ud800", "\\udfff", "\n",
    ];
}
