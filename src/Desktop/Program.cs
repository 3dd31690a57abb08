// Prints the program's name to the console and then exits.
Console.WriteLine("CorridorClash");
