using CorridorClash.Game.Levels.Checking;

namespace CorridorClash.LevelGen.Checks;

/// <summary>What the check of a data folder found.</summary>
/// <param name="Faults">Every broken rule; the data may only be shipped when there is none.</param>
/// <param name="Reports">The numbers of every level that could be measured, in catalogue order.</param>
public sealed record CheckOutcome(IReadOnlyList<LevelFault> Faults, IReadOnlyList<LevelReport> Reports);
