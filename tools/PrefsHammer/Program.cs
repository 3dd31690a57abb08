using CorridorClash.Engine.Storage;
using CorridorClash.PrefsHammer;

// Writes preferences through the game's own store as fast as it can, round after round, carrying on from the
// round the file holds. A test kills it at random moments and checks the file after each kill.
if (args.Length != 1 || args[0] is "-h" or "--help")
{
    Console.Error.WriteLine("usage: prefshammer <preferences file>");
    return 2;
}

var store = new FilePreferenceStore(args[0]);
var round = store.GetInt(HammerValues.Counter, 0);
// Never left running for long, should the test that started it be gone.
var stopAt = DateTime.UtcNow.AddSeconds(20);
var announced = false;
while (DateTime.UtcNow < stopAt)
{
    round++;
    store.SetInt(HammerValues.Counter, round);
    store.SetInt(HammerValues.Slot(round), round);
    store.SetString(HammerValues.Note, HammerValues.NoteFor(round));
    store.SetFloat(HammerValues.Half, HammerValues.HalfOf(round));
    if (!announced)
    {
        // One whole round is on disk: from here on a kill can land anywhere in a save.
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        announced = true;
    }
}

return 0;
