using System.Runtime.CompilerServices;
using CorridorClash.Game.Language;

namespace CorridorClash.Tests.Hosting;

/// <summary>
/// The game speaks the language of the machine's locale on first start, and the tests read its English: a
/// developer whose system is in German would otherwise see every text check and picture fail. So the locale's
/// variables are taken out of this process, for the worlds it builds and the games it starts alike. The tests of
/// the locale hand their own environment in; a test that wants a child in another language sets the variables
/// for that child.
/// </summary>
internal static class TestLocale
{
    [ModuleInitializer]
    internal static void SpeakEnglish()
    {
        foreach (var name in SystemLocale.Variables)
        {
            Environment.SetEnvironmentVariable(name, null);
        }
    }
}
