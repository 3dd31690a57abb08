using CorridorClash.IconGen.Output;

// Draws the game's icons (PNG for the Linux desktop, icns for macOS) into a folder; the package script runs it,
// so no picture is kept in the repository.
if (args.Length != 1 || args[0] is "-h" or "--help")
{
    Console.WriteLine("Usage: icongen OUTPUT-FOLDER");
    Console.WriteLine($"Writes {string.Join(", ", IconSet.PngSizes.Select(IconSet.PngName))} and {IconSet.IcnsName}.");
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}

foreach (var path in IconSet.WriteTo(Path.GetFullPath(args[0])))
{
    Console.WriteLine(path);
}

return 0;
