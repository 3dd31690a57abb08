if (CorridorClash.Bench.Levels.AttemptsReport.TryRun(args))
{
    return;
}

Console.WriteLine("bench");
